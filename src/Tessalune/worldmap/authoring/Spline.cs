namespace Varnel.Tessalune.Level.Biomes;

/// <summary>
/// A chain of cubic Bezier curves in its object's space. Every third control point is a junction, and those between are
/// tangent points. Each curve takes an equal share of the parameter, whatever its length.
/// </summary>
public sealed class Spline : Component
{
    private List<Vector3> m_Points = [];
    private List<ControlPointMode> m_Modes = [];

    public Spline() => Reset();

    public int CurveCount => Last / 3;
    public int ControlPointCount => m_Points.Count;

    /// <summary>The last junction is tied to the first.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                m_Modes[^1] = m_Modes[0];
                SetControlPoint(0, m_Points[0]);
            }
        }
    }

    private int Last => m_Points.Count - 1;

    /// <summary>In the world, for a parameter from 0 to 1.</summary>
    public Vector3 GetPoint(float t)
    {
        var (p0, p1, p2, p3) = CurveAt(ref t);
        var u = 1 - t;
        return Transform.TransformPoint((u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3));
    }

    /// <summary>In the world, per unit of the parameter of the one curve that is passed.</summary>
    public Vector3 GetVelocity(float t)
    {
        var (p0, p1, p2, p3) = CurveAt(ref t);
        var u = 1 - t;
        var local = 3 * ((u * u * (p1 - p0)) + (2 * u * t * (p2 - p1)) + (t * t * (p3 - p2)));
        return Vector3.TransformNormal(local, Transform.WorldMatrix);
    }

    public Vector3 GetDirection(float t) => DirectionOf(GetVelocity(t));

    public Vector3 GetControlPoint(int index) => m_Points[index];

    /// <summary>A junction takes its tangent points along.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (index % 3 == 0)
        {
            var delta = point - m_Points[index];
            foreach (var neighbour in (int[])[Before(index), After(index)])
            {
                if (neighbour >= 0 && neighbour <= Last)
                {
                    m_Points[neighbour] += delta;
                }
            }

            if (Loop && (index == 0 || index == Last))
            {
                m_Points[Last - index] = point;
            }
        }

        m_Points[index] = point;
        EnforceMode(index);
    }

    public ControlPointMode GetControlPointMode(int index) => m_Modes[JunctionOf(index)];

    public void SetControlPointMode(int index, ControlPointMode mode)
    {
        var junction = JunctionOf(index);
        m_Modes[junction] = mode;
        if (Loop && IsEnd(junction))
        {
            m_Modes[CurveCount - junction] = mode;
        }

        EnforceMode(index);
    }

    /// <summary>Brings the tangent point on the far side of the control point's junction into line.</summary>
    public void EnforceMode(int index)
    {
        var junction = JunctionOf(index);
        if (m_Modes[junction] == ControlPointMode.Free || (!Loop && IsEnd(junction)) || CurveCount == 0)
        {
            return;
        }

        var middle = 3 * junction;
        var (held, enforced) = index <= middle ? (Before(middle), After(middle)) : (After(middle), Before(middle));
        var tangent = m_Points[middle] - m_Points[held];
        if (m_Modes[junction] == ControlPointMode.Aligned)
        {
            tangent = DirectionOf(tangent) * Vector3.Distance(m_Points[middle], m_Points[enforced]);
        }

        m_Points[enforced] = m_Points[middle] + tangent;
    }

    public void AddCurve() => AddCurve(m_Points[^1] + (3 * Vector3.UnitX));

    public void AddCurve(Vector3 newPos)
    {
        var start = m_Points[^1];
        m_Points.AddRange(Vector3.Lerp(start, newPos, 0.33f), Vector3.Lerp(start, newPos, 0.67f), newPos);
        m_Modes.Add(m_Modes[^1]);
        EnforceMode(Last - 3);
        if (Loop)
        {
            m_Points[^1] = m_Points[0];
            m_Modes[^1] = m_Modes[0];
            EnforceMode(0);
        }
    }

    /// <summary>Leaves a single point. The modes stay, so that a curve rebuilt from here gets them back.</summary>
    public void ResetAndSetStartPosition(Vector3 startPosition) => m_Points = [startPosition with { Z = 0 }];

    public void Reset()
    {
        m_Points = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)];
        m_Modes = [ControlPointMode.Aligned, ControlPointMode.Aligned];
    }

    private static int JunctionOf(int index) => (index + 1) / 3;

    private static Vector3 DirectionOf(Vector3 vector) => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);

    private bool IsEnd(int junction) => junction == 0 || junction == CurveCount;

    private int Before(int index) => Loop && index == 0 ? Last - 1 : index - 1;

    private int After(int index) => Loop && index == Last ? 1 : index + 1;

    /// <summary>The curve that holds a parameter, which becomes that curve's own.</summary>
    private (Vector3, Vector3, Vector3, Vector3) CurveAt(ref float t)
    {
        if (CurveCount == 0)
        {
            return (m_Points[0], m_Points[0], m_Points[0], m_Points[0]);
        }

        t = Math.Clamp(t, 0, 1) * CurveCount;
        var curve = Math.Min((int)t, CurveCount - 1);
        t -= curve;
        return (m_Points[3 * curve], m_Points[(3 * curve) + 1], m_Points[(3 * curve) + 2], m_Points[(3 * curve) + 3]);
    }
}
