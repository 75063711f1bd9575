namespace Varnel.Tessalune.Audio;

/// <summary>Plays the sound effects and the music, of which only the music can be muted.</summary>
public sealed class AudioManager : Component
{
    internal BackgroundSoundController m_BackgroundSound = null!;

    /// <summary>One per effect, in the order of <see cref="ESoundName"/>.</summary>
    internal List<SoundController> m_Sounds = [];

    public event Action<bool>? MuteValueChanged;

    public AudioClipSet Config { get; internal set; } = new();

    /// <summary>Setting it saves the progress record.</summary>
    public bool Muted
    {
        get;
        set
        {
            field = value;
            Game.Instance.LevelManager.Progress.UpdateMusicMutedStatus(value);
            MuteValueChanged?.Invoke(value);
        }
    }

    /// <summary>Needs the progress record to be loaded.</summary>
    public void Init()
    {
        m_BackgroundSound.Init(this, Config.BackgroundMusic);
        foreach (var (index, sound) in m_Sounds.Index())
        {
            sound.Init(this, Config.GetSamples(index + 1));
        }

        m_BackgroundSound.Play();
        Muted = Game.Instance.MuteAudio;
    }

    public void PlaySound(ESoundName name) => m_Sounds.ElementAtOrDefault((int)name - 1)?.Play();
}
