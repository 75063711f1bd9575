namespace Varnel.Tessalune.LevelForge;

/// <summary>The kinds of reasoning that a puzzle may ask for. Each includes those before it.</summary>
public enum Grade
{
    /// <summary>Some line can be filled in only one way.</summary>
    ForcedLines = 1,

    /// <summary>Values that a line rules out are struck, across lines, until a field has one left.</summary>
    CrossingCandidates = 2,

    /// <summary>A value is supposed, followed to a contradiction by striking, and struck.</summary>
    Supposition = 3,
}
