/*
 * Subscribes to the audio's mute event at start, then calls the same handler with the current
 * value, so the icon is right before the first event comes.
 */
namespace Varnel.Tessalune.UI.WorldUI;

/// <summary>Shows on its sprite whether the music is on.</summary>
public sealed class UIMuteButton : Component
{
    internal Sprite m_MusicOnIcon = null!;
    internal Sprite m_MusicOffIcon = null!;

    protected override void OnStart()
    {
        Game.Instance.Audio.MuteValueChanged += OnMuteValueChanged;
        OnMuteValueChanged(Game.Instance.Audio.Muted);
    }

    private void OnMuteValueChanged(bool muted) => Require<SpriteRenderer>().Sprite = muted ? m_MusicOffIcon : m_MusicOnIcon;
}
