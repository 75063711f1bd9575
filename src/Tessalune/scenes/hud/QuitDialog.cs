/*
 * Builds the quit dialog: a card with the question, and two tiles that call GameOverWorldHUD to
 * quit or resume.
 */
using Varnel.Tessalune.UI.WorldUI;

namespace Varnel.Tessalune.Stage;

/// <summary>The question before the game ends, with its two answers.</summary>
internal static class QuitDialog
{
    /// <summary>
    /// Scales the card's canvas units to HUD units: 730 becomes 7.3.
    /// </summary>
    private const float CanvasUnit = 0.01f;

    public static void Build(SceneParts scene)
    {
        var centre = scene.Panel("QuitDialog").With<GameOverWorldHUD>(out var hud).Content().Centre().With<UIPanelScaller>();
        var card = centre.Child("Card", 730, 580).Scaled(CanvasUnit).Image(Assets.Sprite("hud/panel"), order: HudOrders.Backdrop);
        card.Child("Question").At(0, 178).Label(Fonts.Bold, 52, "Quit Tessalune?", Palette.Cream, HudOrders.Text);
        card.Child("Comfort").At(0, 116)
            .Label(Fonts.Regular, 29, "Your progress is saved.", Palette.Cream.WithAlpha(0.7f), HudOrders.Text);

        Answer(new(centre, "ConfirmQuit", "quit", hud.QuitGame), -1.45f, "Quit", EIconColorSource.QuitGameQuit)
            .WithPadHint("west", 180);
        Answer(new(centre, "KeepPlaying", "play", hud.Resume), 1.45f, "Keep playing", EIconColorSource.QuitGamePlay)
            .WithPadHint("east", 0);

        // The tile is a child of the centre, but its caption belongs to the scaled card, so x is
        // divided by CanvasUnit: -1.45 becomes -145, and both line up. The pad hint is added by
        // the callers afterwards, since it reads the scale set here.
        HexButton Answer(HexButton button, float x, string text, EIconColorSource source)
        {
            button.At(x, -0.42f, 1.6f).AsTile().Face.SceneObject
                .With<UIIconColorBrightness>(color => color.m_IconSource = source);
            card.Child("Answer").At(x / CanvasUnit, -186).Label(Fonts.Bold, 31, text, Palette.Cream, HudOrders.Text);
            return button;
        }
    }
}
