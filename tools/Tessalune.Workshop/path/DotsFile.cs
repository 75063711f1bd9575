namespace Varnel.Tessalune.Workshop;

/// <summary>Writes a <see cref="DotsLayout"/> in short lines, so that a change reads well in a diff.</summary>
internal static class DotsFile
{
    private const int DotsPerLine = 6;

    public static string Format(int frequency, IEnumerable<Vector3> dots)
    {
        var lines = dots.Select(dot => $"[{Round(dot.X)}, {Round(dot.Y)}]")
            .Chunk(DotsPerLine).Select(line => string.Join(", ", line));
        return $"{{\n  \"Frequency\": {frequency},\n  \"Places\": [\n    {string.Join(",\n    ", lines)}\n  ]\n}}\n";
    }

    // As a decimal, which has no negative zero to print.
    private static string Round(float value) => Math.Round((decimal)value, 2).ToString("0.##");
}
