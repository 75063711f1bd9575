using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The root view of a hint cell.</summary>
public sealed class HintsContainerView : MapObjectView
{
    public HintsContainer HintsContainerModel { get; private set; } = null!;

    public override MapObject MapObjectModel => HintsContainerModel;

    /// <summary>Filled by whoever builds the board.</summary>
    public Dictionary<EHexDirection, HintView> HintsView { get; } = [];

    /// <summary>Call it before any hint's view is put under it.</summary>
    public void Init(HintsContainer model)
    {
        HintsContainerModel = model;
        InitDecorators();
    }

    public List<HintView> GetHintsView() => [.. HintsView.Values];
}
