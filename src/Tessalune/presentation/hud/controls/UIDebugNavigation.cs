namespace Varnel.Tessalune.UI;

/// <summary>Marks a group of controls that is meant for developers.</summary>
public sealed class UIDebugNavigation : Component;
