namespace Varnel.Tessalune.Stage;

/// <summary>The sorting orders of the HUD, back to front. All but the text come from one atlas and make one batch.</summary>
internal static class HudOrders
{
    public const int Backdrop = DrawOrders.Hud;
    public const int Glow = Backdrop + 1;
    public const int Face = Backdrop + 2;
    public const int Icon = Backdrop + 3;
    public const int PadHint = Backdrop + 4;
    public const int Text = Backdrop + 5;
}
