using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Config;

/// <summary>The tuning of boards: their grid, their colours, the hints of legacy boards and the blinks.</summary>
public sealed class MapSettings : Component
{
    public const float DefaultTileSize = 1;
    public const int DefaultGridSize = 25;

    public MapSettings() => StepOrder = StepOrders.Devices;

    public float TileSize { get; internal set; } = DefaultTileSize;

    /// <summary>The side of the creator's grid, whose middle is the origin of every board.</summary>
    public int GridSize { get; internal set; } = DefaultGridSize;

    /// <summary>Indexed by <see cref="ECompleteStatus"/>.</summary>
    public List<Color> BorderColors { get; internal set; } = [];

    /// <summary>Of a hint whose line holds a pencil mark.</summary>
    public Color UncertainColor { get; internal set; } = Color.White;

    public Color SuccessFontColor { get; internal set; } = Color.White;

    /// <summary>A legacy board's lines of at most this many fields get no hint.</summary>
    public int HideHintForCount { get; internal set; } = 1;

    /// <summary>The one hint that a lone field of a legacy board may keep.</summary>
    public EHexDirection SingleFieldHintDirection { get; internal set; } = EHexDirection.Left;

    // Which of the two hints of a legacy board's line stays, for each axis.
    public bool Hint_LeftTrue_RightFalse { get; internal set; }
    public bool Hint_LeftUpTrue_RightDownFalse { get; internal set; }
    public bool Hint_LeftDownTrue_RightUpFalse { get; internal set; }

    public float LoopDurationMin { get; internal set; }
    public float LoopDurationMax { get; internal set; }
    public float BlinkAnimationDuration { get; internal set; } = 1;
    public int BlinkRotation { get; internal set; } = 5;

    /// <summary>Drawn once, so that all pencil marks blink together.</summary>
    public float UncertainBlinkLoopDuration { get; private set; }

    /// <summary>A new draw on every read.</summary>
    public float RandomBlinkLoopDuration => Chance.Range(LoopDurationMin, LoopDurationMax);

    protected override void OnWake() => UncertainBlinkLoopDuration = RandomBlinkLoopDuration;
}
