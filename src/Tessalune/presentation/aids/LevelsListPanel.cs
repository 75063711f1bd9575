using Varnel.Tessalune.Level;
using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.Creator;

namespace Varnel.Tessalune.UI;

/// <summary>A developer's list of the main levels. Loading one replaces the board in play; the screen stays.</summary>
public sealed class LevelsListPanel : LevelPicker
{
    protected override void Load(Arrangement level)
    {
        var game = Game.Instance;
        game.Playground.ResetPlayground();
        game.Playground.NewGame(level, ELevelSource.Default);
    }

    // The catalogue is read in a start step too.
    protected override void OnStart() => Game.Instance.RoutineRunner.StartAtEndOfFrame(Init);
}
