using Varnel.Tessalune.Level.Biomes;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Playtest;

/// <summary>Opening levels and playing them with the pointer.</summary>
public static class BoardPlay
{
    extension(HeadlessHost host)
    {
        /// <summary>Clicks a level button that is in view and waits for its board to stand.</summary>
        public void OpenLevel(ChooseLevelButton button)
        {
            host.ClickOn(button);
            host.WaitForBoard();
        }

        /// <summary>Starts a game in which this main level, counted from 1, is the next to play, and opens it.</summary>
        public HeadlessHost StartOnLevel(int number)
        {
            host.StartOnMap(Saves.After(number - 1));
            host.OpenLevel(Game.Instance.Biomes.PathController.DefaultLevelButtons[number - 1]);
            return host;
        }

        public void WaitForBoard()
        {
            host.WaitFor(EView.Playground);
            host.RunUntil(() => !Game.Instance.Playground.IsBuilderBusy);
            host.RunFor(1);
        }

        /// <summary>Taps every open field until it holds its answer.</summary>
        public void SolveBoard()
        {
            foreach (var view in Game.Instance.Playground.GetCurrentFieldViews().ToList())
            {
                for (var taps = 0; taps < 4 && view.FieldModel.CurrentValue != view.FieldModel.TargetValue; taps++)
                {
                    host.ClickOn(view);
                    host.Step(2);
                }
            }
        }
    }
}
