namespace Varnel.Engine;

/// <summary>A component that draws. Cameras draw by sorting order, then from far to near, then in hierarchy order.</summary>
public abstract class Renderer : Component, IDrawable
{
    private PropertyBlock? m_Properties;

    public Material Material { get; set; } = Material.Default;
    public int SortingOrder { get; set; }

    /// <summary>Multiplies the picture. At alpha 0 nothing is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>This renderer's own shader values. They never break a batch.</summary>
    public PropertyBlock Properties => m_Properties ??= new PropertyBlock();

    public Bounds WorldBounds => LocalBounds.Transformed(Transform.WorldMatrix);

    internal bool HasOwnProperties => m_Properties is not null;
    internal ClipMask? Clip { get; set; }
    internal bool IsShown => IsRunning && Alpha > 0 && Texture is not null;
    internal virtual int DrawOrder => SortingOrder;

    /// <summary>Null while there is nothing to draw.</summary>
    internal abstract Texture? Texture { get; }

    private protected abstract Bounds LocalBounds { get; }

    void IDrawable.Draw(DrawList list, Camera camera)
    {
        if (Material.Resolve(m_Properties, 0, out var values))
        {
            list.BeginShape(Material.Shader, Texture!, Clip?.ScreenRect(camera), Transform.WorldMatrix, Color, values);
            AddGeometry(list);
        }
    }

    private protected abstract void AddGeometry(DrawList list);
}
