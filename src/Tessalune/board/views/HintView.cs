using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.View;

/// <summary>The root view of a hint, a child of its cell's view.</summary>
public sealed class HintView : MapObjectView
{
    public Hint HintModel { get; set; } = null!;

    public override MapObject MapObjectModel => HintModel;

    /// <summary>Call it once the hint's whole line is registered.</summary>
    public void Init(Hint model)
    {
        HintModel = model;
        InitDecorators();
    }

    /// <summary>Discards the view unless it is to stay.</summary>
    public void ValidateField(bool value)
    {
        if (!value)
        {
            Discard();
        }
    }
}
