namespace Varnel.Tessalune.Audio;

/// <summary>Keeps every biome's track looping and cross-fades to that of the biome in view, one fade at a time.</summary>
public sealed class BackgroundSoundController : Component, ISoundController
{
    private const int None = -1;
    private const float LeftoverFadeDuration = 0.3f;

    internal float m_TweenDuration = 3;
    internal float m_Volume = 1;

    // From the progress of a cross-fade to the volume of the incoming and of the outgoing track.
    internal Curve m_EnterMusicCurve = Curve.Linear((0, 0), (1, 1));
    internal Curve m_HideMusicCurve = Curve.Linear((0, 1), (1, 0));

    /// <summary>The running cross-fade. Killing it leaves both tracks as they sound, for the next one to take up.</summary>
    internal Sequence? m_Sequence;

    private readonly List<AudioSource> m_Sources = [];
    private AudioManager? m_Owner;
    private int m_PreviousId = None;
    private int m_CurrentId = None;
    private int m_DesiredId;
    private bool m_IsBusy;

    public BackgroundSoundController() => VolumeChanged += ApplyVolumes;

    public event Action VolumeChanged;

    public float CurrentVolume
    {
        get;
        private set
        {
            field = value;
            VolumeChanged();
        }
    }

    public float TransitionProgress
    {
        get;
        private set
        {
            field = value;
            VolumeChanged();
        }
    } = 1;

    public void Init(AudioManager owner, List<AudioClip> clips)
    {
        m_Owner = owner;
        owner.MuteValueChanged += OnMuteValueChanged;
        Game.Instance.Biomes?.FocusManager.BiomeIDChanged += OnBiomeIDChanged;
        foreach (var clip in clips)
        {
            m_Sources.Add(SceneObject.Child("BiomeMusic_" + clip.Name).AddComponent<AudioSource>(source =>
            {
                source.Clip = clip;
                source.Loop = true;
                source.Volume = 0;
            }));
        }

        CurrentVolume = m_Volume;
    }

    public void Clear() => m_Owner?.MuteValueChanged -= OnMuteValueChanged;

    /// <summary>Starts all tracks, silent until a biome is in view.</summary>
    public void Play()
    {
        if (m_CurrentId < m_Sources.Count)
        {
            m_Sources.ForEach(source => source.Play());
        }
        else
        {
            Log.Warning("There are no clips in AudioSettings for biomeid: " + m_CurrentId);
        }
    }

    internal void OnBiomeIDChanged(int id)
    {
        m_DesiredId = id;
        Switch();
    }

    protected override void OnDestroy() => Clear();

    private void OnMuteValueChanged(bool muted) => CurrentVolume = muted ? 0 : m_Volume;

    private void Switch()
    {
        if (m_IsBusy || m_DesiredId < 0 || m_DesiredId >= m_Sources.Count || m_DesiredId == m_CurrentId)
        {
            return;
        }

        // Only a cross-fade that was cut short leaves a previous track.
        if (m_PreviousId != None && m_PreviousId != m_DesiredId)
        {
            m_Sources[m_PreviousId].TweenVolume(0, LeftoverFadeDuration);
        }

        m_PreviousId = m_CurrentId;
        m_CurrentId = m_DesiredId;
        m_IsBusy = true;
        TransitionProgress = 1 - TransitionProgress;
        RestartSequence(ref m_Sequence)
            .Append(Tween.To(() => TransitionProgress, progress => TransitionProgress = progress, 1, m_TweenDuration))
            .OnComplete(OnSwitched)
            .OnKill(OnSwitchKilled);
    }

    // A completed sequence is killed as well, by which time the next one may be running.
    private void OnSwitchKilled() => m_IsBusy = m_Sequence is { IsActive: true };

    private void OnSwitched()
    {
        m_IsBusy = false;
        TransitionProgress = 1;
        m_PreviousId = None;
        m_Sequence = null;
        Switch();
    }

    private void ApplyVolumes()
    {
        if (m_PreviousId != None)
        {
            m_Sources[m_PreviousId].Volume = CurrentVolume * m_HideMusicCurve.Evaluate(TransitionProgress);
        }

        if (m_CurrentId != None)
        {
            m_Sources[m_CurrentId].Volume = CurrentVolume * m_EnterMusicCurve.Evaluate(TransitionProgress);
        }
    }
}
