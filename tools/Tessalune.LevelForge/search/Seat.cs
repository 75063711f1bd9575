namespace Varnel.Tessalune.LevelForge;

/// <summary>A place for a hint: the line that it would sum, as field indices, and how awkward it would look there.</summary>
public sealed record Seat(Hint Hint, int[] Line, int Awkwardness);
