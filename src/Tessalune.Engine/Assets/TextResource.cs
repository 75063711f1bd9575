namespace Varnel.Engine;

/// <summary>A named text, such as a level file.</summary>
public sealed record TextResource(string Name, string Text);
