namespace Varnel.Tessalune.Utilities;

/// <summary>Does nothing: the pencil-mark menu keeps its own selection.</summary>
public sealed class SelectedUncertainController : Component;
