namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>The places in the scenery that the map steers by, handed on as the pieces that hold them are built.</summary>
internal sealed class Landmarks
{
    /// <summary>Just above the moon's top edge; none while the scenery has no moon.</summary>
    public Transform? MoonRim { get; set; }
}
