namespace Varnel.Tessalune.Config;

/// <summary>How a board looks in one biome.</summary>
public sealed class BiomeLookData
{
    public Sprite? HiddenSprite { get; init; }

    /// <summary>Indexed by field value.</summary>
    public List<Sprite?> ValueSprites { get; init; } = [];

    public List<Sprite> HintStatusSprites { get; init; } = [];

    /// <summary>The pencil-mark pictures of the values 1, 2 and 3.</summary>
    public List<Sprite> UncertainTextures { get; init; } = [];

    /// <summary>Indexed by field value.</summary>
    public List<ColorBrightness> FieldColors { get; init; } = [];

    /// <summary>The colours of the linked groups, from group 1 on.</summary>
    public List<Color> DependentGroupColors { get; init; } = [];

    /// <summary>The rings of the linked groups, from group 1 on, each of its own form: no group is told by hue alone.</summary>
    public List<Sprite> DependentGroupSprites { get; init; } = [];

    public Color HintIdColor { get; init; }
}
