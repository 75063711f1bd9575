namespace Varnel.Engine;

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_Voice;
    private double m_EndTime = -1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            m_Voice?.Volume = value;
        }
    } = 1;

    /// <summary>Judged by the clock, so the game behaves the same with and without an audio device.</summary>
    public bool IsPlaying => Runtime.Current.Clock.Real < m_EndTime;

    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
        {
            m_Voice = Runtime.Current.Host.Play(Clip, Loop, Volume);
            m_EndTime = Loop ? double.PositiveInfinity : Runtime.Current.Clock.Real + Clip.Length;
        }
    }

    public void Stop()
    {
        // The device runs a little behind the clock; a sound that is due to end is left to ring out.
        if (IsPlaying)
        {
            m_Voice?.Stop();
        }

        (m_Voice, m_EndTime) = (null, -1);
    }

    protected internal override void OnDisable() => Stop();
}
