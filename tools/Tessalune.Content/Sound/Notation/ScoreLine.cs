namespace Varnel.Content.Sound;

/// <summary>One line of a score, split into words.</summary>
internal sealed record ScoreLine(string Path, int Number, string[] Words)
{
    public SourceException Error(string message) => new($"{Path}({Number})", message);
}
