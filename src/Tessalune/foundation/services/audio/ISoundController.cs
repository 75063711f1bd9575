namespace Varnel.Tessalune.Audio;

/// <summary>Plays one of the game's sounds for the <see cref="AudioManager"/>.</summary>
public interface ISoundController
{
    void Init(AudioManager owner, List<AudioClip> clips);

    void Clear();

    void Play();
}
