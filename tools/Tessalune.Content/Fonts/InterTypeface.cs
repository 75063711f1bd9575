using System.Reflection;
using SkiaSharp;

namespace Varnel.Content;

/// <summary>Takes the Inter font files out of the package assembly that is embedded in the tool.</summary>
internal static class InterTypeface
{
    /// <param name="weight">As in the file's name, such as "Bold".</param>
    public static SKTypeface Load(string weight)
    {
        using var package = new BinaryReader(typeof(InterTypeface).Assembly.GetManifestResourceStream("Inter")!);
        var assembly = Assembly.Load(package.ReadBytes((int)package.BaseStream.Length));

        // The resource is the length of an index, the index (version, count, then path, offset and size each), and the files.
        using var reader = new BinaryReader(assembly.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (path.EndsWith($"/Inter-{weight}.ttf", StringComparison.Ordinal))
            {
                reader.BaseStream.Position = filesStart + offset;
                using var data = SKData.CreateCopy(reader.ReadBytes(size));
                return SKTypeface.FromData(data);
            }
        }

        throw new FileNotFoundException($"The Inter package has no weight \"{weight}\".");
    }
}
