namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Pictures strewn along a crest in its own colour, smaller toward the middle to leave the path quiet.</summary>
/// <param name="Height">That of the tallest.</param>
/// <param name="Blend">1 makes them plain silhouettes; less lets their own colours show.</param>
internal sealed record FringeLayout(string[] Art, int Count, float Height, float Blend = 1)
{
    private const float Reach = 11;

    /// <summary>The same props at every start of the game.</summary>
    public IEnumerable<PropLayout> Strew(RidgeLayout ridge)
    {
        var random = new Random((int)(ridge.Height * 10) + Count);
        for (var i = 0; i < Count; i++)
        {
            var art = Art[i % Art.Length];
            var x = float.Lerp(-Reach, Reach, (i + 0.1f + (0.8f * random.NextSingle())) / Count);
            var height = Height * float.Lerp(0.4f, 1, Math.Min(x * x / 50, 1)) * float.Lerp(0.65f, 1, random.NextSingle());
            var size = height / SceneryArt.Sprite(art).Bounds.Max.Y;
            yield return new PropLayout(
                new Vector2(x, -0.12f * height), art, Size: size, Flip: random.Next(2) == 0, Wash: ridge.Top.WithAlpha(Blend));
        }
    }
}
