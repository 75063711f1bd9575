/*
 * Tracks where the map view is and moves it between anchors. A jump picks an anchor, plays a sound
 * and starts a scroll; when that scroll ends, OnScrollCompleted has the cursor choose a level near
 * the anchor. DesiredFocusPoint links these steps: while it is set, heights are measured from the
 * anchor and not from the moving camera, so a second press goes on from the target. Init fills the
 * anchor list and subscribes to the cursor and the screen. OnUpdate waits until the scroll is
 * ready, then follows the biome and reads input.
 */
using Varnel.Tessalune.Audio;
using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Jumps the view between the map's anchors and announces which biome it is in.</summary>
public sealed class FocusPointManager : Component
{
    private const int Below = -1;
    private const int Above = 1;
    /// <summary>
    /// Only chooses between the two sounds of a jump to the highest level; the scroll starts either
    /// way.
    /// </summary>
    private const float AlreadyThereDistance = 0.5f;

    internal Transform m_PortraitPointsContent = null!;
    internal Transform m_LandscapePointsContent = null!;
    internal float m_ScrollWholeBiomeDuration = 5;

    /// <summary>A border nearer than this counts as neither above nor below.</summary>
    internal float m_SnapThreshold = 1;

    /// <summary>
    /// Direction taken from the d-pad on the last reading: -1, 0 or 1.
    /// </summary>
    private int m_PrevDir;
    private float m_LastMagnitude;

    /// <summary>Water is 0, Sky 3.</summary>
    public event Action<int>? BiomeIDChanged;

    /// <summary>
    /// Replaced as a whole by RebuildFocusPoints, and holds inactive anchors too.
    /// </summary>
    public List<FocusPoint> FocusPoints { get; private set; } = [];

    /// <summary>The anchor that the view is on its way to.</summary>
    public FocusPoint? DesiredFocusPoint { get; private set; }

    /// <summary>
    /// Starts at -1, which is no biome's number, so the first biome found raises the event.
    /// </summary>
    public int CurrentBiomeID
    {
        get;
        private set
        {
            // Stored before the event, so a handler that reads the property sees the new biome.
            // The setter does not compare values; ValidateCurrentBiome does that.
            field = value;
            BiomeIDChanged?.Invoke(value);
        }
    } = -1;

    public Transform CurrentContent => WorldMap.IsPortrait ? m_PortraitPointsContent : m_LandscapePointsContent;
    public FocusPoint? HighestElementFocusPoint => FindFocusPoint(FocusPointName.HighestElement);

    /// <summary>The world height at which the view is, or is about to be.</summary>
    public float ReferenceHeight => (DesiredFocusPoint?.Transform ?? WorldMap.Root.CamRef.Transform).Position.Y;

    public void Init()
    {
        RebuildFocusPoints();
        // The cursor raises this on every assignment, even of the same button, so a new selection
        // cancels the anchor and ReferenceHeight falls back to the camera.
        WorldMap.Cursor.SelectedButtonChanged += _ => DesiredFocusPoint = null;
        // Portrait and landscape keep their anchors under different parents, so the list has to be
        // read again when the screen changes.
        Game.Instance.ScreenController.ScreenUpdated += RebuildFocusPoints;
    }

    public void RebuildFocusPoints() =>
        FocusPoints = CurrentContent.SceneObject.GetComponentsInChildren<FocusPoint>(includeInactive: true);

    /// <summary>
    /// Returns null after the warning when the anchor is missing; ScrollToFocusPoint accepts that
    /// null and does not move.
    /// </summary>
    public FocusPoint? FindFocusPoint(FocusPointName name)
    {
        var found = FocusPoints.Find(point => point.PointName == name);
        if (found is null)
        {
            Log.Warning($"MISSING {name} FOCUS POINT!!!");
        }

        return found;
    }

    public void ScrollToFocusPoint(FocusPointName name) => ScrollToFocusPoint(FindFocusPoint(name));

    public void ScrollToFocusPoint(FocusPoint? point)
    {
        if (point is not null)
        {
            // In this order, because starting a scroll ends the previous one, which forgets its anchor.
            WorldMap.Scroll.ScrollTo(point.Transform.Position, onKill: OnScrollCompleted);
            DesiredFocusPoint = point;
        }
    }

    public void OnScrollCompleted()
    {
        // No anchor is left when a button was chosen on the way, and that choice stands. Otherwise the level nearest the
        // anchor is chosen, not the one nearest the view's middle, which a rest at an end of the path leaves off it.
        if (DesiredFocusPoint is not null)
        {
            WorldMap.Cursor.ValidateClosestButton(scrollTo: false);
            // Cleared only now because the search above measures from the anchor. A new selection
            // has already cleared it through the event, but none is made when the closest level
            // was selected before.
            DesiredFocusPoint = null;
        }
    }

    /// <summary>
    /// With no border further down, the view goes to the start of the water biome and the locked
    /// sound plays.
    /// </summary>
    public void ScrollToPreviousBiomeBorder()
    {
        var border = NearestBorder(Below);
        Jump(border ?? FindFocusPoint(FocusPointName.WaterBiomeStart), leadsOn: border is not null);
    }

    /// <summary>
    /// Stops at the highest available level when the next border lies above it, unless all levels
    /// are unlocked. With that level at height 40 and the border at 55, the view goes to 40.
    /// Without a border above, the comparison with null is false, so the locked sound plays and
    /// nothing scrolls.
    /// </summary>
    public void ScrollToNextBiomeBorder()
    {
        var border = NearestBorder(Above);
        if (!Game.Instance.UnlockAllLevels && WorldMap.Path.GetHighestAvailableLevel() is { FocusPosition: var highest } &&
            border?.Transform.Position.Y > highest.Y)
        {
            var anchor = HighestElementFocusPoint;
            // This anchor has no fixed place: it is moved to the level just before the jump, so
            // that the scroll and ReferenceHeight both use the level's height.
            anchor?.Transform.Position = highest;
            Jump(anchor, leadsOn: Math.Abs(WorldMap.Root.CamRef.Transform.Position.Y - highest.Y) >= AlreadyThereDistance);
        }
        else
        {
            Jump(border, leadsOn: border is not null);
        }
    }

    public void ScrollToBottom() => Jump(FindFocusPoint(FocusPointName.ScrollStart), leadsOn: true);

    public void ScrollToTop() => Jump(FindFocusPoint(FocusPointName.ScrollEnd), leadsOn: true);

    /// <summary>A sideways press of the d-pad acts once, on its rising edge.</summary>
    public void ValidateDPad()
    {
        var value = Player.GetAxis(InputActions.MoveHorizontal3);
        // A falling value counts as a release. Readings of 0, 0.4, 1, 0.3 and 0 give directions 0,
        // 1, 1, 0 and 0, so only the second one starts a jump.
        var direction = Math.Abs(value) < m_LastMagnitude ? 0 : Math.Sign(value);
        var isNew = direction != m_PrevDir;
        m_PrevDir = direction;
        m_LastMagnitude = Math.Abs(value);
        if (isNew && direction < 0)
        {
            ScrollToPreviousBiomeBorder();
        }
        else if (isNew && direction > 0)
        {
            ScrollToNextBiomeBorder();
        }
    }

    /// <summary>
    /// Keeps the last biome when no border lies below the reference height.
    /// </summary>
    public void ValidateCurrentBiome()
    {
        if (LocateBiomePoint() is not { } border)
        {
            return;
        }

        // Relies on the biome starts standing next to each other in the enum, in this order: the
        // desert's start is 3 and the water's 1, which gives 2.
        var id = border.PointName - FocusPointName.WaterBiomeStart;
        if (id != CurrentBiomeID)
        {
            CurrentBiomeID = id;
        }
    }

    public FocusPoint? LocateBiomePoint() => NearestBorder(Below);

    public void SnapToStart() => WorldMap.Scroll.ScrollTo(WorldMap.Path.DefaultLevelButtons[0].FocusPosition, 0, Ease.OutBack);

    public void ScrollThroughAllBiomes() =>
        WorldMap.Scroll.ScrollTo(WorldMap.Path.DefaultLevelButtons[^1].FocusPosition, m_ScrollWholeBiomeDuration, Ease.Linear);

    public IEnumerator<Wait> VerifyDesiredValue()
    {
        yield return Wait.Seconds(1);
        DesiredFocusPoint = null;
    }

    protected override void OnUpdate()
    {
        // Before the view is placed it looks at no biome in particular.
        if (!WorldMap.Scroll.IsReady)
        {
            return;
        }

        // Stays outside the check below, so the biome is followed even while input is frozen or
        // locked.
        ValidateCurrentBiome();
        if (!WorldMap.IsFrozen && !WorldMap.Scroll.IsLocked && WorldMap.IsScreenOpen)
        {
            ReadShoulders();
            ValidateDPad();
            ReadDeveloperKeys();
        }
    }

    private void ReadShoulders()
    {
        if (Player.GetButtonDown(InputActions.LeftSide1))
        {
            ScrollToPreviousBiomeBorder();
        }

        if (Player.GetButtonDown(InputActions.RightSide1))
        {
            ScrollToNextBiomeBorder();
        }

        if (Player.GetButtonDown(InputActions.LeftSide2))
        {
            ScrollToBottom();
        }

        if (Player.GetButtonDown(InputActions.RightSide2))
        {
            ScrollToTop();
        }
    }

    private void ReadDeveloperKeys()
    {
        if (Game.Instance.DebugMode && Input.WentDown(Key.I))
        {
            SnapToStart();
        }

        if (Game.Instance.DebugMode && Input.WentDown(Key.O))
        {
            ScrollThroughAllBiomes();
        }
    }

    /// <summary>
    /// leadsOn decides only the sound. A point that is not null is scrolled to in both cases.
    /// </summary>
    private void Jump(FocusPoint? point, bool leadsOn)
    {
        WorldMap.Play(leadsOn ? ESoundName.SFX015_ScrollNext2 : ESoundName.SFX001_Locked);
        ScrollToFocusPoint(point);
    }

    /// <summary>
    /// Multiplying by side makes distances positive in the wanted direction. From height 20,
    /// looking below, borders at 5, 19.5 and 30 give 15, 0.5 and -10; with a threshold of 1 the
    /// border at 5 is taken. Passing over a border that is too near lets a repeated press move on
    /// from the one just reached.
    /// </summary>
    private FocusPoint? NearestBorder(int side)
    {
        FocusPoint? nearest = null;
        var least = float.MaxValue;
        var height = ReferenceHeight;
        foreach (var point in FocusPoints)
        {
            var distance = (point.Transform.Position.Y - height) * side;
            if (point.IsBiomeBorder && distance > m_SnapThreshold && distance < least)
            {
                nearest = point;
                least = distance;
            }
        }

        return nearest;
    }
}
