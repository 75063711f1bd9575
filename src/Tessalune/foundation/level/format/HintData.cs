using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>A hint in a level file. Its sum is not stored: it follows from the answers of its line.</summary>
public sealed record HintData(EHexDirection Direction, bool IsActive);
