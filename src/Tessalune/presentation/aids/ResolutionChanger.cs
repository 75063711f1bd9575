namespace Varnel.Tessalune.Utilities;

/// <summary>Does nothing: the game always runs at the window's own resolution.</summary>
public sealed class ResolutionChanger : Component;
