namespace Varnel.Tessalune.Model;

/// <summary>A cell of a board. It never draws: it raises requests that its views answer.</summary>
public class MapObject
{
    public event Action<bool>? ShowRequest;
    public event Action<bool>? HideRequest;
    public event Action<float, bool>? FadeRequest;
    public event Action<float>? FadeValueChanged;
    public event Action? FlyRequest;
    public event Action? BeginPulseNumberRequest;
    public event Action? StopPulseNumberRequest;
    public event Action<bool>? TutorialSumCorrectChanged;

    /// <summary>The adjacent cell in each direction; filled by <see cref="Arrangement.LinkNeighbors"/>.</summary>
    public Dictionary<EHexDirection, MapObject?> Neighbors { get; set; } = HexDirections.NewTable<MapObject>();

    public ArrangementID PositionId { get; protected init; }

    public bool IsHidden { get; set; }

    /// <summary>The stage that owns the cell on a multi-stage board.</summary>
    public int Iteration { get; set; }

    /// <summary>Keeps the cell's value and line sounds silent.</summary>
    public bool Muted { get; set; }

    /// <summary>The opacity that the fading view has reached.</summary>
    public float CurrentFade
    {
        get;
        set
        {
            field = value;
            FadeValueChanged?.Invoke(value);
        }
    }

    /// <summary>Where the tutorial shows this cell's number.</summary>
    public Vector3 TutorialNumberPosition { get; set; }

    public MapObject? GetNeighbor(EHexDirection direction) => Neighbors.GetValueOrDefault(direction);

    public void ShowAnimation(bool instant)
    {
        ShowRequest?.Invoke(instant);
        IsHidden = false;
    }

    public void HideAnimation(bool instant)
    {
        HideRequest?.Invoke(instant);
        IsHidden = true;
    }

    public void BeginFade(float targetValue, bool instant) => FadeRequest?.Invoke(targetValue, instant);

    public void SetTutorialSuccess(bool val) => TutorialSumCorrectChanged?.Invoke(val);

    public void BeginRequestPulseNumber() => BeginPulseNumberRequest?.Invoke();

    public void StopRequestPulseNumber() => StopPulseNumberRequest?.Invoke();

    public void RequestFly() => FlyRequest?.Invoke();
}
