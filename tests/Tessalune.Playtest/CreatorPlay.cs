using Varnel.Tessalune.Model;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Playtest;

/// <summary>
/// Working the level creator with the mouse and the keys. The middle of the grid, around (12, 12), starts in view.
/// </summary>
public static class CreatorPlay
{
    public static SlotView SlotAt(int x, int y) => Game.Instance.Creator.Grid[new ArrangementID(x, y)];

    public static HintView HintAt(int x, int y, EHexDirection direction) =>
        Game.Instance.Creator.HintsContainerViews[new ArrangementID(x, y)].HintsView[direction];

    /// <summary>The screen point of the middle of the first active rectangle of that name, or a share of the way across.</summary>
    public static Vector2 MiddleOf(string name, float shareX = 0.5f)
    {
        var target = Scenes.FindObject(name) ?? throw new InvalidOperationException($"No active object is named \"{name}\".");
        var point = target.Transform.TransformPoint(new Vector3(target.Rectangle.Rect.PointAt(new Vector2(shareX, 0.5f)), 0));
        return Scenes.FindObject("HudCamera")!.Require<Camera>().WorldToScreenPoint(point);
    }

    extension(HeadlessHost host)
    {
        /// <summary>Starts a game and opens the creator from the map.</summary>
        public HeadlessHost StartInCreator()
        {
            host.StartOnMap().OpenCreator();
            return host;
        }

        public void OpenCreator()
        {
            host.RunFor(1);
            host.ClickOn("OpenCreator");
            host.WaitFor(EView.Creator);
            host.Step();
        }

        public void PointAtSlot(int x, int y) => host.MovePointer(Playthrough.ScreenPointOf(SlotAt(x, y).SceneObject));

        /// <summary>Points at a slot and presses keys, one after the other.</summary>
        public void EditSlot(int x, int y, params Key[] keys)
        {
            host.PointAtSlot(x, y);
            foreach (var key in keys)
            {
                host.Press(key);
            }
        }

        /// <summary>Clicks the text input of that name, types and confirms.</summary>
        public void TypeInto(string input, string text)
        {
            host.ClickOnMiddleOf(input);
            host.Type(text);
            host.Press(Key.Enter);
        }

        /// <summary>Clicks the middle of the first active rectangle of that name, wherever its pivot is.</summary>
        public void ClickOnMiddleOf(string name, float shareX = 0.5f) => host.Click(MiddleOf(name, shareX));
    }
}
