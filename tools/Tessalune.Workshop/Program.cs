/*
 * Turns the command line into a start action and hands it to DesktopGame, whose result becomes the
 * exit code; without a match it prints the usage to standard error and returns 2.
 */
using Varnel.Desktop;
using Varnel.Tessalune.Config;
using Varnel.Tessalune.Workshop;

// The patterns match whole argument lists, so a surplus argument gives null too.
Action? start = args switch
{
    ["game"] => () => DebugGame.Start(ELanguageVersion.English),
    ["game", "--japanese"] => () => DebugGame.Start(ELanguageVersion.Japanese),
    ["preview"] => PreviewPage.Start,
    ["path"] => () => PathPage.Start(Path.Combine("content", "map")),
    _ => null,
};

if (start is null)
{
    Console.Error.WriteLine("""
        Usage, from the repository's root: dotnet run --project tools/Tessalune.Workshop -- <command>
          game [--japanese]   the game in debug mode, with every level open
          preview             every state of a field and of a level button, in each biome's look
          path                lays the dots between the level buttons and saves them to content/map
        """);
    return 2;
}

return DesktopGame.Run("Tessalune Workshop", LoadingScene.Logo, start);
