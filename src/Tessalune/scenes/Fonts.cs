/*
 * Looks up both shared fonts in the assets on each access.
 */
namespace Varnel.Tessalune.Stage;

internal static class Fonts
{
    public static Font Regular => Assets.Font("fonts/Regular");
    public static Font Bold => Assets.Font("fonts/Bold");
}
