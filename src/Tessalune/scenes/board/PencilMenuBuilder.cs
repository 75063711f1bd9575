using Varnel.Tessalune.PlaygroundService.ContextMenu;
using Varnel.Tessalune.Utilities;
using Varnel.Tessalune.View;

namespace Varnel.Tessalune.Stage;

/// <summary>The pencil-mark menu: a dish of six sectors around a hub that closes it.</summary>
internal static class PencilMenuBuilder
{
    private const float SectorDistance = 1.08f;

    /// <summary>Counter-clockwise from the right.</summary>
    private static readonly (int Min, int Max)[] s_Pairs = [(1, 1), (1, 2), (2, 2), (2, 3), (3, 3), (1, 3)];

    // From the sector's middle. It reaches into the gaps, so that no tap on the dish is lost.
    private static readonly Vector2[] s_SectorOutline =
        [new(-0.6f, -0.28f), new(0.36f, -0.83f), new(0.58f, 0), new(0.36f, 0.83f), new(-0.6f, 0.28f)];

    public static PlaygroundContextMenu Build(SceneObject board)
    {
        var root = board.Child("PencilMenu").Inactive().With<PlaygroundContextMenu>(out var menu);
        menu.m_OpenMenuDuration = 0.22f;
        menu.m_CloseMenuDuration = 0.14f;

        // A tap on the hub, or anywhere else that is no sector, closes the menu.
        root.Child("Elsewhere")
            .With<CircleCollider>(collider =>
            {
                collider.Radius = 100;
                collider.SortingOrder = BoardOrders.Menu;
            })
            .With<Button>(button => button.Clicked += () => menu.Choose(null));

        // The sectors grow with the dish, and would otherwise start as a heap.
        var dish = root.Child("Dish").Scaled(0).Sprite(BoardArt.Get("menu/plate"), BoardOrders.Menu);
        dish.Child("Hub").Sprite(BoardArt.Get("menu/close"), BoardOrders.Menu + 2);
        menu.m_Backdrop = dish.Transform;
        for (var i = 0; i < s_Pairs.Length; i++)
        {
            menu.m_UncertainButtons.Add(Sector(dish.Child("Sector"), menu, 60 * i, s_Pairs[i]));
        }

        return menu;
    }

    private static SetUncertainButton Sector(
        SceneObject option, PlaygroundContextMenu menu, float degrees, (int Min, int Max) pair)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        option.With<ContextMenuOption>(flight => flight.TargetPosition = new Vector3(cos, sin, 0) * SectorDistance);
        option.Child("Mark").Scaled(1.15f).Sprite(BoardArt.Mark(pair.Min, pair.Max), BoardOrders.Menu + 2, Palette.Ink);
        var background = option.Child("Background").Turned(degrees)
            .Sprite(BoardArt.Get("menu/sector"), BoardOrders.Menu + 1, material: FieldShaders.Overlay)
            .With<PolygonCollider>(collider =>
            {
                collider.Points = s_SectorOutline;
                collider.SortingOrder = BoardOrders.Menu + 1;
            })
            .Require<SpriteRenderer>();

        option.With<SetUncertainButton>(out var sector).With<Button>(out var button);
        sector.m_OwnerContextMenu = menu;
        sector.m_UncertainBackground = background;
        sector.m_MinValue = pair.Min;
        sector.m_MaxValue = pair.Max;
        button.Clicked += () => menu.Choose(sector);
        button.StateChanged += () => background.Color = button.IsHovered ? Color.Hex(0xffdf96) : Color.White;
        return sector;
    }
}
