using Varnel.Tessalune.UI;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Level.Biomes;

/// <summary>The button at the end of the path that replays the credits once they have been earned.</summary>
public sealed class CreditsButton : MapButton
{
    private const float OpenDelay = 0.5f;

    public event Action? Clicked;
    public event Action<bool>? UnlockedChanged;

    public bool IsUnlocked
    {
        get;
        set
        {
            field = value;
            UnlockedChanged?.Invoke(value);
        }
    }

    /// <summary>The credits were opened from here and have not closed yet.</summary>
    public bool IsClicked { get; set; }

    public override bool IsSelectable => IsUnlocked;

    public override void Init(PathController owner)
    {
        base.Init(owner);
        IsUnlocked = Game.Instance.CreditsShown;
        Game.Instance.CreditsHasShown += shown => IsUnlocked = shown;
    }

    public override void OnClick()
    {
        Clicked?.Invoke();
        WorldMap.Path.MapButtonPressed();

        // The path does the waiting: a turn of the screen would switch this object off.
        WorldMap.Path.StartMethodDelayed(OpenDelay, () => UIManager.Instance.GoToView(EView.Credits));
        IsClicked = true;
    }
}
