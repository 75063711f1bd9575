namespace Varnel.Content.Sound;

/// <summary>Turns a piece into left and right pairs of samples, at the piece's level.</summary>
internal static class Synthesiser
{
    /// <summary>Enough for the last notes and the room to die away without the mixdown having to grow.</summary>
    private const double UsualOverhang = 20;

    /// <summary>A take ends where it has fallen this many dB below its level.</summary>
    private const double TakeRange = 42;

    public static float[] RenderLoop(Piece piece)
    {
        var seconds = piece.Bars * piece.BarSeconds;
        var mixdown = new Mixdown(Dsp.Frames(seconds + UsualOverhang));
        foreach (var (index, part) in piece.Parts.Index())
        {
            var performer = new Performer(piece, part, mixdown, Seed(piece, index));
            for (var firstBar = 0; firstBar < piece.Bars; firstBar += part.Bars)
            {
                foreach (var note in part.Notes)
                {
                    performer.Play(note, (firstBar + note.Bar) * piece.BarSeconds);
                }
            }
        }

        // What rings past the end is laid over the start, just as if the loop had been played before.
        var whole = mixdown.Finish(piece.Room);
        var loop = new float[(int)Math.Round(seconds * Dsp.Rate / AudioClip.PacketFrames) * AudioClip.PacketFrames * 2];
        for (var start = 0; start < whole.Length; start += loop.Length)
        {
            Dsp.Add(loop, whole.AsSpan(start, Math.Min(loop.Length, whole.Length - start)), 1);
        }

        Scale(loop, Dsp.Gain(piece.Level) / Dsp.Average(loop));
        return loop;
    }

    /// <param name="take">From 0.</param>
    public static float[] RenderTake(Piece piece, int take)
    {
        var mixdown = new Mixdown(0);
        var random = Seed(piece, take);
        foreach (var part in piece.Parts)
        {
            var performer = new Performer(piece, part, mixdown, random);
            foreach (var note in part.Notes.Where(note => note.Bar == take))
            {
                performer.Play(note, 0);
            }
        }

        var stereo = mixdown.Finish(piece.Room);
        Scale(stereo, Dsp.Gain(piece.Level) / Dsp.Loudest(stereo, channels: 2));

        var floor = Dsp.Gain(piece.Level - TakeRange);
        var audibleFrames = Array.FindLastIndex(stereo, sample => Math.Abs(sample) > floor) / 2 + 1;
        Array.Resize(ref stereo, audibleFrames * 2);
        Dsp.FadeOut(stereo, stereo.Length / 4);
        return stereo;
    }

    private static void Scale(Span<float> samples, double gain)
    {
        foreach (ref var sample in samples)
        {
            sample *= (float)gain;
        }
    }

    /// <summary>By hand, because a string's own hash code differs from run to run.</summary>
    private static Random Seed(Piece piece, int index) => new(piece.Name.Aggregate(index, (hash, letter) => hash * 31 + letter));
}
