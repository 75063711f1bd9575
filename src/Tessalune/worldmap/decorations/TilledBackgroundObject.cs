namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Lays copies of a strip in a row and moves the row to its left without end.</summary>
public sealed class TilledBackgroundObject : Component
{
    /// <summary>The strip, made from a template so that it can be copied.</summary>
    internal SceneObject m_TargetObject = null!;

    internal int m_ObjectsCount = 2;
    internal float m_Distance = 10;
    internal float m_Speed = 10;

    private readonly List<Transform> m_Instances = [];

    protected override void OnStart()
    {
        var strip = m_TargetObject.Transform;
        m_Instances.Add(strip);
        for (var i = 1; i < m_ObjectsCount; i++)
        {
            var copy = m_TargetObject.Duplicate(strip.Parent).Transform;
            copy.SceneObject.Name = $"{m_TargetObject.Name}_Tile_{i}";
            copy.EulerAngles = strip.EulerAngles;
            copy.LocalScale = strip.LocalScale;
            copy.LocalPosition = strip.LocalPosition;
            MoveRight(copy, m_Distance * i);
            m_Instances.Add(copy);
        }
    }

    protected override void OnUpdate()
    {
        foreach (var instance in m_Instances)
        {
            MoveRight(instance, -m_Speed * Time.DeltaTime);
            if (instance.LocalPosition.X < -m_Distance)
            {
                MoveRight(instance, m_Distance * m_Instances.Count);
            }
        }
    }

    // Not through the world position: its rounding errors would add up, frame by frame, and carry the strip off its line.
    private static void MoveRight(Transform strip, float worldUnits)
    {
        var right = Vector3.Transform(Vector3.UnitX, Angles.ToRotation(strip.LocalEulerAngles));
        strip.LocalPosition += right * worldUnits / (strip.Parent?.WorldScale ?? Vector3.One);
    }
}
