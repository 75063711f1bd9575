/*
 * Plays a random clip on one lasting source, set up by Init, and adds a temporary source when that
 * one is still sounding.
 */
namespace Varnel.Tessalune.Audio;

/// <summary>Plays one effect, picking among its takes at random. Plays that overlap sound together.</summary>
public sealed class SoundController : Component, ISoundController
{
    internal float m_Volume = 1;
    internal bool m_Loop;

    private List<AudioClip> m_Clips = [];
    private AudioSource? m_Source;

    public void Init(AudioManager owner, List<AudioClip> clips)
    {
        m_Clips = clips;
        m_Source = AddSource();
    }

    /// <summary>
    /// Stops the lasting source only; overlapping plays run out on their own.
    /// </summary>
    public void Clear() => m_Source?.Stop();

    public void Play()
    {
        if (m_Source is null || m_Clips.Count == 0)
        {
            Log.Warning($"There are no clips in AudioSettings [{SceneObject.Name}]");
            return;
        }

        var clip = m_Clips[Chance.Index(m_Clips.Count)];
        var source = m_Source;
        if (source.IsPlaying)
        {
            source = AddSource();
            // The extra source lasts for one clip length, so even a looping effect ends after one
            // pass here.
            this.StartMethodDelayed(clip.Length, source.Destroy);
        }

        source.Clip = clip;
        source.Play();
    }

    private AudioSource AddSource() =>
        SceneObject.AddComponent<AudioSource>(source => (source.Loop, source.Volume) = (m_Loop, m_Volume));
}
