namespace Varnel.Engine;

/// <summary>An object's place in the hierarchy and in space: x to the right, y up, z away from the cameras.</summary>
public class Transform
{
    private Matrix4x4 m_WorldMatrix;
    private bool m_IsStale = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition
    {
        get => Offset + Origin;
        set => Offset = value - Origin;
    }

    public Vector3 LocalEulerAngles { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Setting it does nothing under a parent that is scaled to zero.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Matrix4x4.Invert(Parent.WorldMatrix, out var inverse))
            {
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    /// <summary>The sum of the angles up the hierarchy, which is exact as long as they all turn about one axis.</summary>
    public Vector3 EulerAngles
    {
        get => LocalEulerAngles + (Parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (Parent?.EulerAngles ?? Vector3.Zero);
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Angles.ToRotation(EulerAngles));
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Angles.ToRotation(EulerAngles));

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (m_IsStale)
            {
                Recompute();
            }

            return ref m_WorldMatrix;
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>The point of the parent that <see cref="Offset"/> counts from.</summary>
    private protected virtual Vector3 Origin => Vector3.Zero;

    private protected Vector3 Offset { get; set => Change(ref field, value); }

    private List<Transform> Siblings => Parent?.ChildList ?? SceneObject.Graph.Roots;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Moves the object to the end of a parent's children, or to the scene's root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        var (position, angles, scale) = (Position, EulerAngles, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorldPlacement)
        {
            (Position, EulerAngles) = (position, angles);
            var localScale = scale / (parent?.WorldScale ?? Vector3.One);
            LocalScale = float.IsFinite(Vector3.Sum(localScale)) ? localScale : LocalScale;
        }

        SceneObject.RefreshActivity();
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
        SceneObject.Graph.Invalidate();
    }

    internal void Unlink()
    {
        var siblings = Siblings;
        if (siblings.LastIndexOf(this) is var index and >= 0)
        {
            siblings.RemoveAt(index);
        }

        SceneObject.Graph.Invalidate();
    }

    private protected void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            MarkStale();
        }
    }

    // Everything under a stale transform is stale already, which ends the walk early.
    private void MarkStale()
    {
        if (m_IsStale)
        {
            return;
        }

        m_IsStale = true;
        foreach (var child in ChildList)
        {
            child.MarkStale();
        }
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        if (LocalEulerAngles != Vector3.Zero)
        {
            local *= Matrix4x4.CreateFromQuaternion(Angles.ToRotation(LocalEulerAngles));
        }

        local.Translation = LocalPosition;
        m_WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        m_IsStale = false;
    }
}
