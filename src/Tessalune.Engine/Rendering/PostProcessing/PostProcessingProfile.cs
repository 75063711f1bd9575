namespace Varnel.Engine;

/// <summary>The effects of a <see cref="PostProcessing"/>, in the order in which they are applied.</summary>
public sealed class PostProcessingProfile(params IPostEffect[] effects)
{
    public ReadOnlySpan<IPostEffect> Effects => effects;
}

/// <summary>Something that is blended over a camera's finished picture.</summary>
public interface IPostEffect
{
    /// <summary>The view runs from -0.5 to 0.5 on both axes.</summary>
    Mesh Overlay { get; }
}
