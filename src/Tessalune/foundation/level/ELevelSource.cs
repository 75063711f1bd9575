namespace Varnel.Tessalune.Level;

/// <summary>The lists of the level catalogue.</summary>
[Flags]
public enum ELevelSource
{
    /// <summary>The levels of the main path.</summary>
    Default = 1,

    /// <summary>The levels that totems open.</summary>
    Additional = 2,

    /// <summary>Multi-stage levels.</summary>
    Progressive = 4,

    Tutorial = 8,
}
