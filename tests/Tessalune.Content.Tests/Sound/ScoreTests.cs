/*
 * Checks the reading of score text and the sound rendered from it. Read writes the text to a file,
 * because ScoreReader takes a path, and expects exactly one piece in it. The parsing tests look at
 * notes, or at the file, line and wording of the SourceException; the sound tests pass the piece
 * on to Synthesiser and measure the samples.
 */
using Varnel.Content.Sound;

namespace Varnel.Content.Tests;

public sealed class ScoreTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly ContentFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void StepsShareTheirBarAndHoldsCrossBarLines()
    {
        var part = Read("loop tune\npart pad\np | A4 . f C#5,Eb5 A3+A5>A4 |\n| - . |").Parts[0];

        Assert.Equal(2, part.Bars);
        // Offsets and lengths are in bars. The first bar has four steps of 0.25, and the comma
        // splits the third into two notes of 0.125. The last chord starts at 0.75 and is held
        // through the first half of the next bar: 0.25 + 0.5 = 0.75.
        Assert.Equal([(0, 0.25), (0.5, 0.125), (0.625, 0.125), (0.75, 0.75)], part.Notes.Select(n => (n.Offset, n.Length)));
        Assert.Equal([440, 554, 622, 220], part.Notes.Select(note => Math.Round(note.Pitches[0].From)));
        Assert.Equal(new Pitch(880, 440), part.Notes[3].Pitches[1]);
        // The f before the second note makes it louder than the first.
        Assert.True(part.Notes[0].Force < part.Notes[1].Force);
    }

    [Theory]
    [InlineData("part pad\n| A4 |", 1, "loop")]
    [InlineData("# A comment\nloop a\n\npart pad\n| A4 H4 |", 5, "H4")]
    [InlineData("loop a\npart kazoo\n| A4 |", 2, "kazoo")]
    [InlineData("loop a\npart pad volume=3\n| A4 |", 2, "volume")]
    [InlineData("loop a bar=0\npart pad\n| A4 |", 1, "bar")]
    [InlineData("loop a\npart pad\n| A4 | B4", 3, "closed")]
    [InlineData("loop a\npart pad\n| A4 . - |", 3, "hold")]
    [InlineData("loop a\npart marimba\n| A4>B4 |", 3, "glide")]
    [InlineData("loop a\npart pad\n| A4 | - | - |\npart bass\n| A2 | - |", 4, "2 bars")]
    [InlineData("effect a\npart tile\n| A4 | . |", 1, "take")]
    [InlineData("effect a\npart tile\n| A4 |\neffect a\npart tile\n| A4 |", 4, "already")]
    public void ABrokenScoreIsNamedByFileAndLine(string score, int line, string mention)
    {
        var error = Assert.Throws<SourceException>(() => Read(score));

        Assert.EndsWith($"test.score({line})", error.Path);
        Assert.Contains(mention, error.Message);
    }

    [Theory]
    [InlineData("glass")]
    [InlineData("lute")]
    [InlineData("flute")]
    public void AnInstrumentSoundsThePitchThatIsWritten(string instrument)
    {
        var stereo = Synthesiser.RenderTake(Read($"effect a\npart {instrument} reverb=0\n| A4 |"), 0);

        Assert.InRange(Enumerable.Range(200, 800).MaxBy(Strength), 439, 441);

        // Measures how strongly one frequency is present by summing the samples against a rotating
        // phase. Index i * 40 is the left channel of frame i * 20, so Rate / 80 samples span a
        // quarter of a second.
        double Strength(int hertz) => Enumerable.Range(0, Rate / 80)
            .Select(i => Complex.FromPolarCoordinates(stereo[i * 40], Math.Tau * hertz * i * 20 / Rate))
            .Aggregate(Complex.Add)
            .Magnitude;
    }

    [Fact]
    public void WhatRingsPastTheEndOfALoopIsHeardAtItsStartTheSameEveryTime()
    {
        // Eight steps share the two seconds of the bar, so the D5 starts at 1.75 and rings on past
        // the end.
        var piece = Read("loop a bar=2 room=3\npart glass\n| . . . . . . . D5 |");

        var loop = Synthesiser.RenderLoop(piece);

        // Two seconds of Rate frames, with two channels each.
        Assert.Equal(2 * Rate * 2, loop.Length);
        // The first and last 1000 frames must be about equally loud, which they are just if the
        // tail carries over to the start.
        Assert.InRange(Dsp.Average(loop.AsSpan(..2000)) / Dsp.Average(loop.AsSpan(^2000..)), 0.7, 1.2);
        Assert.Equal(loop, Synthesiser.RenderLoop(piece));
    }

    private Piece Read(string score)
    {
        m_Folder.Write("sound/test.score", score);
        return ScoreReader.Read(m_Folder.PathOf("sound/test.score")).Single();
    }
}
