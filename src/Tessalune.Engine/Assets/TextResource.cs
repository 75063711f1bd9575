namespace Varnel.Engine;

/// <summary>A named text from an archive or a file.</summary>
public sealed record TextResource(string Name, string Text);
