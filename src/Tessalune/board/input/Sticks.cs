using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.PlaygroundService;

/// <summary>The three pairs of axes as vectors, x to the right and y up.</summary>
internal static class Sticks
{
    public static Vector2 Left => Read(InputActions.MoveHorizontal1, InputActions.MoveVertical1);

    public static Vector2 Right => Read(InputActions.MoveHorizontal2, InputActions.MoveVertical2);

    /// <summary>The d-pad and the arrow keys.</summary>
    public static Vector2 Pad => Read(InputActions.MoveHorizontal3, InputActions.MoveVertical3);

    /// <summary>Input is not frozen, and a button went down in this frame or a stick is off its rest.</summary>
    public static bool AnyInput =>
        Game.Instance.FreezeInput <= 0
        && (Player.GetAnyButtonDown() || Left != Vector2.Zero || Right != Vector2.Zero || Pad != Vector2.Zero);

    private static Vector2 Read(string horizontal, string vertical) => new(Player.GetAxis(horizontal), Player.GetAxis(vertical));
}
