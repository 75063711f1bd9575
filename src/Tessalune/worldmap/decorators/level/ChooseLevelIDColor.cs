namespace Varnel.Tessalune.Level.Biomes;

/// <summary>Gives a level's number, or the sign in its place, the button's text colour.</summary>
public sealed class ChooseLevelIDColor : LevelButtonDecorator
{
    protected override void OnInit() => Require<Renderer>().SetHue(Config.TextColor);
}
