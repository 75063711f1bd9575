namespace Varnel.Tessalune.View;

/// <summary>Brings a hint's number back upright after the screen has turned. It needs no owner.</summary>
public sealed class HintCanvasRotator : MapObjectRotator;
