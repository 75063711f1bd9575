/*
 * Holds the strings that code passes to the input calls, as InputRumbleTest does when it hands
 * MoveVertical1 to Player.GetAxis and Pause to Player.GetButton.
 */
namespace Varnel.Tessalune.Controls;

/// <summary>The names of the buttons and axes that the game reads.</summary>
public static class InputActions
{
    /// <summary>
    /// The compiler does not check the text inside these strings. Axis and side names contain
    /// spaces, while the face names further down have none.
    /// </summary>
    public const string MoveHorizontal1 = "Move Horizontal 1";
    public const string MoveHorizontal2 = "Move Horizontal 2";
    public const string MoveHorizontal3 = "Move Horizontal 3";
    public const string MoveVertical1 = "Move Vertical 1";
    public const string MoveVertical2 = "Move Vertical 2";
    public const string MoveVertical3 = "Move Vertical 3";
    public const string LeftSide1 = "Left Side 1";
    public const string LeftSide2 = "Left Side 2";
    public const string RightSide1 = "Right Side 1";
    public const string RightSide2 = "Right Side 2";
    public const string BotFace = "BotFace";
    public const string RightFace = "RightFace";
    public const string TopFace = "TopFace";
    public const string LeftFace = "LeftFace";
    public const string Pause = "Pause";
    public const string Center = "Center";
    public const string MouseLeftButton = "MouseLeftButton";
}
