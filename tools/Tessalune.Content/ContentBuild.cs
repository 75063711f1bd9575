/*
 * Splits the work into stages, each with its own sources and target archive, runs them in parallel
 * against a cache and joins their entries into four archives. The stages are listed in full before
 * the first one runs, and nothing but the cache depends on their timing. Archives are written only
 * after all stages have succeeded, so a broken source leaves the earlier ones in place.
 */
using System.Text.Json;
using Varnel.Content.Sound;

namespace Varnel.Content;

/// <summary>Turns the content folder into archives. The same sources always give the same bytes.</summary>
internal static class ContentBuild
{
    private const string Loading = "loading";
    private const string Pictures = "maincontent";
    private const string Sounds = "maincontent2";
    private const string Texts = "mainscene";

    /// <returns>The names of the stages that the cache could not supply.</returns>
    /// <exception cref="SourceException">A source is broken.</exception>
    public static string[] Run(string sources, string output)
    {
        var cache = Path.Combine(output, "cache");
        var stages = Stages(sources).ToArray();
        // WhenAll returns results in the order of the stages, not of their completion, which keeps
        // the bytes stable. GetResult throws a stage's own exception rather than an
        // AggregateException.
        var results = Task.WhenAll(stages.Select(stage => Task.Run(() => stage.Run(cache)))).GetAwaiter().GetResult();
        var built = stages.Zip(results, (stage, result) => (stage.Archive, stage.Name, result.Entries, result.Rebuilt)).ToArray();

        foreach (var archive in (string[])[Loading, Pictures, Sounds, Texts])
        {
            byte[] entries = [.. built.Where(stage => stage.Archive == archive).SelectMany(stage => stage.Entries)];
            var path = Path.Combine(output, archive + ArchiveFormat.Extension);
            OutputFile.Write(path, [.. ArchiveFormat.HeaderOf(entries), .. entries]);
        }

        return [.. built.Where(stage => stage.Rebuilt).Select(stage => stage.Name)];
    }

    private static IEnumerable<Stage> Stages(string sources)
    {
        var art = Path.Combine(sources, "art");
        // Files arrive sorted by name and GroupBy keeps that order, so the pictures of an atlas
        // are always listed alike.
        foreach (var atlas in SourceFile.Find(art, "", "*.svg").GroupBy(AtlasOf))
        {
            SourceFile[] files = [.. atlas];
            yield return new Stage(atlas.Key == Loading ? Loading : Pictures, $"art-{atlas.Key}", files,
                writer => AtlasBuilder.Write(Path.Combine(art, atlas.Key), files, writer));
        }

        // There are no source files to list, since the typeface is embedded in the tool.
        yield return new Stage(Pictures, "fonts", [], FontBuilder.Write);

        foreach (var score in SourceFile.Find(sources, "sound", "*.score"))
        {
            yield return new Stage(Sounds, score.Name.Replace('/', '-'), [score], writer => SoundBuilder.Write(score, writer));
        }

        SourceFile[] texts = [.. SourceFile.Find(sources, "levels", "*.json"), .. SourceFile.Find(sources, "map", "*.json")];
        yield return new Stage(Texts, "texts", texts, writer => WriteTexts(texts, writer));
    }

    /// <summary>
    /// The first folder names the atlas, however deep the file lies: "loading/a/b" belongs to
    /// "loading". A picture directly in the art folder is refused.
    /// </summary>
    private static string AtlasOf(SourceFile file) => file.Name.Split('/') is [var atlas, _, ..]
        ? atlas
        : throw new SourceException(file.Path, "A picture belongs in the folder of an atlas.");

    private static void WriteTexts(SourceFile[] files, ArchiveWriter writer)
    {
        foreach (var file in files)
        {
            var text = File.ReadAllText(file.Path);
            try
            {
                // Parsed only to find syntax errors; the text is stored as it was read.
                JsonDocument.Parse(text).Dispose();
            }
            catch (JsonException error)
            {
                throw new SourceException(file.Path, error.Message, error);
            }

            writer.WriteText(file.Name, text);
        }
    }
}
