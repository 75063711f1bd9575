using Varnel.Tessalune.Config;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Anything on the path that can be selected and pressed. Its look is left to its decorators.</summary>
public class MapButton : PathObject
{
    public event Action<MapButtonStatus>? StatusChanged;

    /// <summary>Raised while <see cref="IsSelected"/> still reads the old value.</summary>
    public event Action<bool>? SelectedValueChanged;

    public LevelButtonLookData? Config { get; set; }

    /// <summary>How far the button reaches from its place, in world units: the disc that a press meets.</summary>
    public float Reach => Hit is { } hit ? hit.Radius * hit.Transform.WorldScale.Y : 0;

    /// <summary>How far below its place the button shows, in world units: its shadow falls lower than the disc.</summary>
    public float Depth => Hit is { } hit ? Math.Max(hit.Radius, ShadowDepth) * hit.Transform.WorldScale.Y : 0;

    /// <summary>How far below the button's middle its shadow shows, in the units of its disc's radius.</summary>
    public float ShadowDepth { get; set; }

    /// <summary>Where the cursor may step to, besides the level before and the level after.</summary>
    public List<MapButton> AvailableNeighbors { get; } = [];

    /// <summary>The level's index in the catalogue list of its source.</summary>
    public int LevelId { get; set; } = -1;
    public bool Interactable { get; set; }

    public MapButtonStatus Status
    {
        get;
        set
        {
            field = value;
            if (Game.Exists && value == MapButtonStatus.Completed && IsChooseLevelButton)
            {
                WorldMap.Path.LevelButtonHasBeenCompleted(LevelId);
            }

            StatusChanged?.Invoke(value);
        }
    }

    public bool IsSelected
    {
        get;
        set
        {
            if (value != field)
            {
                SelectedValueChanged?.Invoke(value);
                field = value;
            }
        }
    }

    private CircleCollider? Hit => field ??= GetComponentInChildren<CircleCollider>(includeInactive: true);

    public virtual bool IsLast => false;
    public virtual ELevelSource Source => ELevelSource.Default;
    public virtual bool IsSelectable => true;

    /// <summary>It is a level of the main path.</summary>
    public virtual bool IsChooseLevelButton => false;

    public virtual void OnClick()
    {
    }

    public virtual void CompleteButton()
    {
    }

    public virtual void ReachStartPosition()
    {
    }

    public void SelectThisButton(Vector3 target, ESelection selection) => RaisePressed(target, selection);

    public override void OnChooseLevelButtonPressed(ChooseLevelButton? button, ESelection selection)
    {
        Interactable = false;
        base.OnChooseLevelButtonPressed(button, selection);
    }

    protected override void InitLook()
    {
        if (Config is null)
        {
            Log.Warning("Config file is missing! Please set reference to target LevelButtonLookData");
        }

        base.InitLook();
        Interactable = true;
        IsSelected = false;
    }
}
