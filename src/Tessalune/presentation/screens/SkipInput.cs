using Varnel.Tessalune.Controls;

namespace Varnel.Tessalune.UI.View;

/// <summary>What hurries the title and the credits along.</summary>
internal static class SkipInput
{
    /// <summary>Any button went down in this frame, or a stick is held to the right or up.</summary>
    public static bool IsGiven => Player.GetAnyButtonDown()
        || IsPushed(InputActions.MoveHorizontal1, InputActions.MoveVertical1)
        || IsPushed(InputActions.MoveHorizontal2, InputActions.MoveVertical2)
        || IsPushed(InputActions.MoveHorizontal3, InputActions.MoveVertical3);

    private static bool IsPushed(string horizontal, string vertical) =>
        Player.GetAxis(horizontal) > 0 || Player.GetAxis(vertical) > 0;
}
