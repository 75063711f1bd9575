/*
 * Reads the built sound archive once and plays its clips through a fresh AudioMixer, without a
 * device. Listen draws samples from the mixer and thereby moves its voices on, so the tests can
 * measure what a player would hear: loudness, clean ends and, for music, the place where the loop
 * starts over.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Tests;

/// <summary>The built clips, heard through the mixer.</summary>
public class ShippedSoundTests
{
    private const int Rate = AudioMixer.SampleRate;
    private const string Music = "sound/music/";

    private static readonly Dictionary<string, AudioClip> s_Clips = ContentArchive
        .Open("sounds", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "maincontent2.archive")))
        .Assets.Values.OfType<AudioClip>().ToDictionary(clip => clip.Name);

    [Fact]
    public void EveryEffectIsAudibleHasHeadroomAndNoClickAtEitherEnd()
    {
        var takes = s_Clips.Values.Where(clip => !clip.Name.StartsWith(Music, StringComparison.Ordinal)).ToArray();

        // One member of the enum stands for no sound. Each of the others needs a first take, named
        // "/1"; further takes are optional but measured all the same.
        var effects = Enum.GetValues<ESoundName>().Length - 1;
        Assert.Equal(effects, takes.Count(take => take.Name.EndsWith("/1", StringComparison.Ordinal)));
        Assert.All(takes, take =>
        {
            var mixer = new AudioMixer();
            mixer.Play(take, loop: false, 1);
            var heard = Listen(mixer, take.Length);

            Assert.InRange(heard.Max(Math.Abs), 0.1, 0.7);
            // Eight stereo frames at each end have to be near silence, as a jump there is heard as
            // a click.
            Assert.InRange(heard[..16].Concat(heard[^16..]).Max(Math.Abs), 0, 0.001);
            Assert.InRange(heard.Average(), -0.001, 0.001);
        });
    }

    [Theory]
    [InlineData("water")]
    [InlineData("jungle")]
    [InlineData("desert")]
    [InlineData("sky")]
    public void TheMusicIsLongQuietAndSeamless(string biome)
    {
        var clip = s_Clips[Music + biome];
        var mixer = new AudioMixer();
        var voice = mixer.Play(clip, loop: true, 0);
        // Skips to one second before the end at volume 0, so the two seconds heard next have the
        // seam in their middle, at index Rate of the left channel.
        Listen(mixer, clip.Length - 1);
        voice.Volume = 1;

        var left = Listen(mixer, 2).Where((_, i) => i % 2 == 0).ToArray();

        Assert.True(clip.Length >= 60);
        Assert.InRange(left.Max(Math.Abs), 0.01, 0.2);
        // The seam lies within the codec's overlap. A gap would be silent there, and a click a sharp corner.
        var seam = Enumerable.Range(Rate - 10, 140).ToArray();
        Assert.InRange(seam.Max(i => Math.Abs(left[i])), 0.003, 0.2);
        // The second difference is about zero on a smooth curve and large where it bends abruptly.
        Assert.InRange(seam.Max(i => Math.Abs(left[i - 1] - 2 * left[i] + left[i + 1])), 0, 0.0005);
    }

    private static float[] Listen(AudioMixer mixer, double seconds)
    {
        // Left and right samples alternate, hence two floats for each moment.
        var stereo = new float[(int)Math.Round(seconds * Rate) * 2];
        mixer.Mix(stereo);
        return stereo;
    }
}
