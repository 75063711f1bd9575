namespace Varnel.Tessalune;

/// <summary>The game's own shader programs, which travel in its assembly beside this file.</summary>
public static class GameShaders
{
    public static ShaderFiles Files { get; } = new(typeof(GameShaders).Assembly);
}
