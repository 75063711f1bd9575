/*
 * Moves the map by shifting the scroll view's content, either with a tween to a world point or by
 * giving the view a velocity for the wheel. Both ways go through m_ScrollSeq, so a new scroll or a
 * wheel step ends the tween under way. With snapping on, ScrollStatus leads from input to snap: a
 * drag or a turn of the wheel ends in AutoScroll, and OnUpdate then has the cursor pick the
 * closest button once the view is slow. OnUpdate does nothing until IsReady is set.
 */
namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Drives the map's vertical scroll: tweens to a point, the wheel, and snapping to a level for a gamepad.</summary>
public sealed partial class BiomeScroll : Component
{
    private const float WheelSpeed = 500;
    private const float SnappingSpeed = 300;

    /// <summary>
    /// Seconds that must pass after the last wheel step before the view may snap.
    /// </summary>
    internal float m_ScrollDelay = 0.5f;

    private Routine? m_MouseWheelRoutine;
    private Sequence? m_ScrollSeq;

    public EScrollStatus ScrollStatus { get; private set; }

    /// <summary>A gamepad is in use.</summary>
    public bool SnappingEnabled { get; set; }

    /// <summary>The cursor has placed the view; no limit, sound or snap runs before.</summary>
    public bool IsReady { get; set; }

    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            // This does not end a running ScrollTo, which moves Content directly.
            View.Enabled = !value;
        }
    }

    public BiomeScrollEvents Events => field ??= Require<BiomeScrollEvents>();
    public MapButton? CurrentButton => WorldMap.Cursor.SelectedButton;
    public RectangleTransform Content => View.Content;

    private ScrollView View => field ??= Require<ScrollView>();
    private bool IsHeld => IsLocked || WorldMap.Panel.IsActive;

    /// <summary>How far up the map the middle of the view is. Unlike the content's position it survives a new layout.</summary>
    private float Altitude
    {
        get => AltitudeOf(Transform.Position);
        // Content moves against the change: going from altitude 10 to 14 adds 10 - 14 = -4 to its
        // Y, so the map sinks and the view's middle lies higher on it.
        set => Content.Position += Vector3.UnitY * (Altitude - value);
    }

    public void Init() => Events.Init(this);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetVisible(bool value)
    {
        WorldMap.Root.CamRef.SceneObject.SetActive(value);
        Content.SceneObject.SetActive(value);
    }

    public void ScrollTo(Vector3 position, Action? onComplete = null, Action? onKill = null) =>
        ScrollTo(position, Settings.Instance.Animations.ScrollDuration, Ease.OutQuad, onComplete, onKill);

    /// <summary>Brings a world point to the middle of the view. <paramref name="onKill"/> runs however the scroll ends.</summary>
    public void ScrollTo(Vector3 position, float scrollDuration, Ease ease, Action? onComplete = null, Action? onKill = null)
    {
        SetSnappingStatus(EScrollStatus.Snapping);
        RestartSequence(ref m_ScrollSeq)
            .Insert(0, Tween.To(() => View.Velocity, value => View.Velocity = value, Vector2.Zero, scrollDuration / 2))
            .Insert(0, Tween.To(() => Altitude, value => Altitude = value, AltitudeOf(AtRest(position)), scrollDuration)
                .WithEase(ease))
            .OnUpdate(KeepContentOnCanvas)
            .OnComplete(() =>
            {
                // A scroll that is killed does not come here, so the code that kills it has to set
                // the next status.
                SetSnappingStatus(EScrollStatus.Idle);
                onComplete?.Invoke();
            })
            .OnKill(onKill);
    }

    /// <summary>One step of the wheel; a positive value goes up the map.</summary>
    public void OnScrollInput(float value)
    {
        if (value == 0)
        {
            return;
        }

        m_ScrollSeq?.Kill();
        SetSnappingStatus(EScrollStatus.PlayerScroll);
        // Going up means a negative Y velocity, so a negative product means the view already moves
        // the way the wheel turns, and its speed is kept. With value 1.5, a velocity of -200
        // becomes -200 - 750 = -950, while +200 is dropped and the result is -750.
        var carried = View.Velocity.Y * value < 0 ? View.Velocity : Vector2.Zero;
        View.Velocity = carried - new Vector2(0, WheelSpeed * value);
        if (SnappingEnabled)
        {
            // Each step restarts the wait, so a quick series of steps leads to one snap after the
            // last.
            m_MouseWheelRoutine?.Stop();
            m_MouseWheelRoutine = StartRoutine(SnapAfterWheel());
        }
    }

    protected override void OnStart()
    {
        SnappingEnabled = false;
        Game.Instance.ControllerDetection.ControllerHasChanged += _ => SnappingEnabled = WorldMap.IsJoyActive;
        Events.ScrollDragStarted += OnDragStarted;
        Events.ScrollDragEnded += () => SetSnappingStatus(EScrollStatus.AutoScroll);

        // A limit that moves onto the view is nothing the player ran into.
        Game.Instance.ScreenController.ResolutionController.ResolutionChanged += _ => LaunchSingleScrollSoundRoutine();
        Game.Instance.ScreenController.ScreenUpdated += KeepEndOfPathInView;
    }

    protected override void OnUpdate()
    {
        if (!IsReady)
        {
            return;
        }

        // ClampToLimiters has to stay the first operand: it then runs on every ready frame, even
        // while the map is held, and the other two checks silence only the sound.
        if (ClampToLimiters() && !IsHeld && !m_WasLocked)
        {
            PlaySingleScrollSound();
        }

        if (SnappingEnabled && !WorldMap.IsFrozen && !IsHeld)
        {
            SnapOnceSlow();
        }
    }

    private static float AltitudeOf(Vector3 position) => position.Y - WorldMap.Root.BottomCameraLimiter.Transform.Position.Y;

    private void SnapOnceSlow()
    {
        if (ScrollStatus == EScrollStatus.PlayerScroll && m_MouseWheelRoutine is null)
        {
            ScrollStatus = EScrollStatus.AutoScroll;
        }

        // A snap that goes through ScrollTo sets the status to Snapping, which keeps this from
        // firing again on the next frame.
        if (ScrollStatus == EScrollStatus.AutoScroll && View.Velocity.Length() < SnappingSpeed)
        {
            WorldMap.Cursor.ValidateClosestButton(scrollTo: true);
        }
    }

    private void OnDragStarted()
    {
        // Drags are reported while the map is locked too; those must not cut a running scroll
        // short or change the status.
        if (SnappingEnabled && !IsLocked)
        {
            m_ScrollSeq?.Kill();
            ScrollStatus = EScrollStatus.PlayerDrag;
        }
    }

    private IEnumerator<Wait> SnapAfterWheel()
    {
        yield return Wait.Seconds(m_ScrollDelay);
        SetSnappingStatus(EScrollStatus.AutoScroll);
    }

    private void SetSnappingStatus(EScrollStatus status)
    {
        if (SnappingEnabled)
        {
            ScrollStatus = status;
        }
    }

    private void KeepContentOnCanvas()
    {
        // This is an upper bound on Y only: with a canvas 1000 high, -900 is pulled to -1000 and
        // -1500 stays.
        var lowestView = -WorldMap.Root.m_BiomeCanvas.SizeDelta.Y;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Min(Content.AnchoredPosition.Y, lowestView) };
    }
}
