namespace Varnel.Tessalune.Effects;

/// <summary>Keeps an image switched off while it is fully transparent.</summary>
public sealed class ImageEnabler : RendererEnabler<Image>;
