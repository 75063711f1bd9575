namespace Varnel.Tessalune.Model;

/// <summary>A cell that holds nothing.</summary>
public sealed class EmptyObject : MapObject
{
    public EmptyObject(ArrangementID posId) => PositionId = posId;
}
