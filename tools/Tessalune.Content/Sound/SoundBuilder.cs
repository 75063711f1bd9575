/*
 * Renders and encodes the pieces of a score and stores them as named clips. Build completes its
 * list before Write stores the first clip, so a score that throws adds nothing to the archive.
 */
namespace Varnel.Content.Sound;

/// <summary>Turns a score file into named, encoded clips.</summary>
internal static class SoundBuilder
{
    /// <exception cref="SourceException">The score is broken.</exception>
    public static IReadOnlyList<(string Name, byte[] Data)> Build(string scorePath) =>
        [.. ScoreReader.Read(scorePath).SelectMany(Clips)];

    public static void Write(SourceFile score, ArchiveWriter writer)
    {
        foreach (var (name, data) in Build(score.Path))
        {
            writer.WriteSound(name, data);
        }
    }

    /// <summary>
    /// A loop gives one clip, any other piece one per bar: take 0 is named with /1, take 1 with /2.
    /// </summary>
    private static IEnumerable<(string, byte[])> Clips(Piece piece) => piece.IsLoop
        ? [($"sound/{piece.Name}", AudioClipEncoder.EncodeLoop(Synthesiser.RenderLoop(piece)))]
        : Enumerable.Range(0, piece.Bars).Select(take =>
            ($"sound/{piece.Name}/{take + 1}", AudioClipEncoder.EncodeOnce(Synthesiser.RenderTake(piece, take))));
}
