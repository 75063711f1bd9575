/*
 * Plays synthetic 200 Hz tones through AudioMixer and judges the mixed samples. Loop and Once
 * encode a generated sine and decode it into a clip; Listen then advances a mixer by a given time
 * and returns the left channel. Each Listen call continues where the last one ended, so the order
 * and length of the calls set the timeline. Clicks and clipping show up as a large LargestStep,
 * loudness as the peak.
 */
using Varnel.Content.Sound;

namespace Varnel.Content.Tests;

/// <summary>The engine's mixer, tested here because its clips come from the content tool's encoder.</summary>
public class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    /// <summary>A clean 200 Hz sine of amplitude 0.5 moves 0.013 from one frame to the next; a click moves far more.</summary>
    private const float SmoothStep = 0.02f;

    private readonly AudioMixer m_Mixer = new();

    [Fact]
    public void ALoopWrapsRoundWithoutASeam()
    {
        // The clip lasts one second, so the 3.2 seconds heard below cross its seam three times.
        m_Mixer.Play(Loop(_ => 0.5), loop: true, 1);

        var heard = Listen(3.2);

        Assert.InRange(LargestStep(heard), 0, SmoothStep);
        // Each chunk holds about one cycle, whose peak is the loudness at that moment. The first
        // ten, some 50 ms, are left out.
        Assert.All(heard.Chunk(Rate / 200).Skip(10), cycle => Assert.InRange(cycle.Max(), 0.46, 0.54));
    }

    [Fact]
    public void ASilentVoiceKeepsItsPlaceAndIsNotDecoded()
    {
        // The loudness rises and falls over the second, so a voice at the wrong place in the clip
        // would be heard at the wrong level.
        var swell = Loop(time => 0.5 * Math.Sin(Math.PI * time));
        var reference = new AudioMixer();
        reference.Play(swell, loop: true, 1);
        var voice = m_Mixer.Play(swell, loop: true, 0);
        var buffer = new float[Rate * 2];
        Assert.All(Listen(0.313), sample => Assert.Equal(0, sample));

        // The decoder allocates for every packet, so no allocation means no decoding.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The buffer was allocated before the count was taken, so just the mixer's own allocations
        // can show.
        m_Mixer.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        voice.Volume = 1;
        // The silent voice has run for 0.313 + 1 seconds and runs 0.5 more, which makes 1.813 for
        // the reference. Comparing the last quarter second leaves the voice 0.25 seconds to reach
        // its new volume.
        var expected = Listen(1.813, reference)[^(Rate / 4)..];
        Assert.All(Listen(0.5)[^(Rate / 4)..].Zip(expected), pair => Assert.Equal(pair.Second, pair.First, 0.002));
    }

    [Fact]
    public void VolumeChangesAndStoppingDoNotClick()
    {
        var voice = m_Mixer.Play(Loop(_ => 0.5), loop: true, 1);
        // This is 20.74 cycles of the tone, so the volume changes in the middle of a cycle.
        var loud = Listen(0.1037);
        voice.Volume = 0.2f;
        var soft = Listen(0.1);
        voice.Stop();
        var stopping = Listen(0.03);

        // Joined into one run, so that the steps where one recording meets the next are measured
        // too.
        Assert.InRange(LargestStep([.. loud, .. soft, .. stopping]), 0, SmoothStep);
        Assert.Equal(0.1, soft[^(Rate / 20)..].Max(), 0.01);
        // Raising the volume must not bring a stopped voice back.
        voice.Volume = 1;
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void TakesOfOneSoundStartedTogetherAreHeardOnceButLaterOnesAndOthersAdd()
    {
        AudioClip[] takes = [Once("tap/1", 0.1), Once("tap/2", 0.1)];
        // Nothing is mixed between these calls, so the 30 takes start together and must peak at
        // 0.1, not 3.
        for (int i = 0; i < 30; i++)
        {
            m_Mixer.Play(takes[i % 2], loop: false, 1);
        }

        Assert.Equal(0.1, Listen(0.05).Max(), 0.02);

        m_Mixer.Play(takes[0], loop: false, 1);
        m_Mixer.Play(Once("chime/1", 0.1), loop: false, 1);
        // The first tap, 0.5 seconds long, still sounds and is joined by the later tap and the
        // chime. The 0.05 seconds between them are ten whole cycles, so the peaks coincide: 3 *
        // 0.1 = 0.3.
        Assert.Equal(0.3, Listen(0.05).Max(), 0.03);
    }

    [Fact]
    public void ABurstIsTurnedDownRatherThanClippedAndTheMixerRecovers()
    {
        for (int i = 0; i < 40; i++)
        {
            // Different names keep the clips from counting as takes of one sound; added up plainly
            // they would peak at 20.
            m_Mixer.Play(Once($"sound{i}", 0.5), loop: false, 1);
        }

        var burst = Listen(0.4);
        Assert.InRange(burst.Max(Math.Abs), 0.6, 0.99);
        // A clipped sine would have steep sides.
        Assert.InRange(LargestStep(burst[(Rate / 10)..]), 0, 0.03);

        // Lets the burst's clips run out and the level recover before the next sound is measured.
        Listen(1.5);
        m_Mixer.Play(Once("after", 0.5), loop: false, 1);
        Assert.Equal(0.5, Listen(0.2).Max(), 0.04);
    }

    [Fact]
    public void DamagedDataIsRefusedOrPlayedButNeverThrowsInTheMix()
    {
        byte[] data = AudioClipEncoder.EncodeOnce(Sine(0.1, _ => 0.5));
        // Empty, cut to eight bytes, short of its last byte, short of its first, and one byte too
        // long.
        byte[][] broken = [[], data[..8], data[..^1], data[1..], [.. data, 0]];
        Assert.All(broken, bytes => Assert.Throws<InvalidDataException>(() => AudioClip.Decode("broken", bytes)));

        var random = new Random(1);
        for (int i = 0; i < 200; i++)
        {
            // Overwrites bytes 10 to 49 and leaves the length alone. Decode has to accept such
            // data, and the mix must then stay within 1.
            random.NextBytes(data.AsSpan(10, 40));
            m_Mixer.Play(AudioClip.Decode("garbled", data), loop: false, 1);
            Assert.InRange(Listen(0.04).Max(Math.Abs), 0, 1);
        }
    }

    private static AudioClip Loop(Func<double, double> amplitude) =>
        AudioClip.Decode("loop", AudioClipEncoder.EncodeLoop(Sine(1, amplitude)));

    private static AudioClip Once(string name, double amplitude) =>
        AudioClip.Decode(name, AudioClipEncoder.EncodeOnce(Sine(0.5, _ => amplitude)));

    /// <summary>It starts off its zero crossing, so that a fault at the seam cannot hide.</summary>
    private static float[] Sine(double seconds, Func<double, double> amplitude) =>
    [
        .. Enumerable.Range(0, (int)(seconds * Rate) * 2)
            .Select(i => (double)(i / 2) / Rate)
            .Select(time => (float)(amplitude(time) * Math.Sin(Math.Tau * 200 * time + 1))),
    ];

    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>The left channel, mixed in buffers that do not line up with packets.</summary>
    private float[] Listen(double seconds, AudioMixer? mixer = null)
    {
        var stereo = new float[(int)Math.Round(seconds * Rate) * 2];
        // Steps through 1024 floats, or 512 stereo frames, at a time; the last buffer may be
        // shorter.
        for (int start = 0; start < stereo.Length; start += 1024)
        {
            (mixer ?? m_Mixer).Mix(stereo.AsSpan(start, Math.Min(1024, stereo.Length - start)));
        }

        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }
}
