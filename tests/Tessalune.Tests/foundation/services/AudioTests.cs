/*
 * Checks the sound effects and the biome music of a running game through the clips the host
 * records and the volumes of the audio sources. The music has one track per biome and fades
 * between them over time, so the tests move the host's clock and read Volumes at chosen moments.
 */
using Varnel.Tessalune.Audio;

namespace Varnel.Tessalune.Tests.Foundation;

public class AudioTests
{
    private static AudioManager Audio => Game.Instance.Audio;

    /// <summary>
    /// The index of a volume is the biome ID of its track.
    /// </summary>
    private static float[] Volumes =>
        [.. Audio.m_BackgroundSound.GetComponentsInChildren<AudioSource>().Select(track => track.Volume)];

    [Fact]
    public void EveryEffectPlaysItsOwnClipsAndOverlapsLeaveNoSourcesBehind()
    {
        using var host = new HeadlessHost().StartOnMap();
        var sources = Audio.GetComponentsInChildren<AudioSource>().Count;
        // The first enum value is left out here and in the count below.
        foreach (var name in Enum.GetValues<ESoundName>().Skip(1))
        {
            Audio.PlaySound(name);
            Audio.PlaySound(name);
            Assert.All(host.Sounds.TakeLast(2), clip => Assert.StartsWith($"sound/{name}/", clip));
        }

        var effects = Enum.GetValues<ESoundName>().Length - 1;
        // Four music tracks play beside two overlapping sources per effect.
        Assert.InRange(Audio.GetComponentsInChildren<AudioSource>().Count(source => source.IsPlaying), 4 + (2 * effects), 100);
        host.RunFor(10);
        Assert.Equal(sources, Audio.GetComponentsInChildren<AudioSource>().Count);
    }

    [Fact]
    public void AFadeRunsToItsEndAndThenOnlyTheLatestBiomeFollowsEvenWhileMuted()
    {
        using var host = new HeadlessHost().StartOnMap();
        host.RunFor(4);
        Assert.Equal([1, 0, 0, 0], Volumes);

        // The fade to biome 1 is under way when 2 and 3 arrive. It runs on, and 3 replaces 2 as
        // the one to follow.
        Array.ForEach([1, 2, 3], Audio.m_BackgroundSound.OnBiomeIDChanged);
        host.RunFor(1.5);
        Assert.Equal([true, true, false, false], Volumes.Select(volume => volume > 0.5f));

        Audio.Muted = true;
        // Muting holds the volumes at 0 while the fades go on beneath it.
        host.RunFor(3);
        Assert.Equal([0, 0, 0, 0], Volumes);

        Audio.Muted = false;
        host.RunFor(2);
        Assert.Equal([0, 0, 0, 1], Volumes);
    }

    [Fact]
    public void ATrackLeftSoundingByAFadeCutShortIsSilencedByTheNext()
    {
        using var host = new HeadlessHost().StartOnMap();
        var music = Audio.m_BackgroundSound;
        host.RunFor(4);
        music.OnBiomeIDChanged(1);
        host.RunFor(1.5);

        // Killing the fade leaves tracks 0 and 1 both sounding, so the next fade has to silence
        // more than the track it comes from.
        music.m_Sequence!.Kill();
        music.OnBiomeIDChanged(2);
        host.RunFor(0.4);
        Assert.Equal([false, true, true, false], Volumes.Select(volume => volume > 0));

        host.RunFor(3);
        Assert.Equal([0, 0, 1, 0], Volumes);
    }
}
