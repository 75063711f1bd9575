namespace Varnel.Tessalune.Stage;

/// <summary>The dots of one orientation's path, as the Workshop's path tool writes them.</summary>
/// <param name="Frequency">What the tool was set to; the game reads only the places.</param>
internal sealed record DotsLayout(int Frequency, float[][] Places);
