namespace Varnel.Tessalune.Audio;

/// <summary>The clips of every sound: the takes of each effect, and for the music one track per biome.</summary>
public sealed class AudioClipSet
{
    private readonly List<AudioClip>[] m_Samples = [.. Enum.GetValues<ESoundName>().Select(_ => new List<AudioClip>())];

    public List<AudioClip> BackgroundMusic => this[ESoundName.BackgroundMusic];

    public List<AudioClip> this[ESoundName name] => GetSamples((int)name);

    public List<AudioClip> GetSamples(int id)
    {
        if (id >= 0 && id < m_Samples.Length)
        {
            return m_Samples[id];
        }

        Log.Warning("Can't find samples for id: " + id);
        return [];
    }
}
