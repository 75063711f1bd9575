/*
 * Searches a puzzle for each wanted outline and writes it as a level file under the content
 * folder. Outlines are all parsed before anything is written, so a malformed one stops the run
 * with code 1. A failed search is only reported, and the remaining outlines still run before the
 * code 1 is returned; bad arguments give 2.
 */
using Varnel.Tessalune.LevelForge;

if (args is not [var content, .. var names] || !Directory.Exists(Path.Combine(content, "outlines")))
{
    Console.Error.WriteLine("Usage: Tessalune.LevelForge <content folder> [<level name, or its beginning>...]");
    return 2;
}

List<Outline> outlines;
try
{
    outlines = OutlineParser.ReadFolder(Path.Combine(content, "outlines")).FindAll(outline => IsWanted(outline.Name));
}
catch (FormatException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

// The tutorial has no outline, so asking for it alone must not count as a name that matches
// nothing.
if (IsWanted("tutorial"))
{
    Write("tutorial", Level.Tutorial);
}
else if (outlines.Count == 0)
{
    Console.Error.WriteLine("No outline has such a name.");
    return 1;
}

var failed = false;
foreach (var outline in outlines)
{
    if (Forge.Search(outline) is { } draft)
    {
        Write(outline.Name, draft.ToLevel(outline));
        Console.WriteLine(Describe(outline, draft));
    }
    else
    {
        Console.Error.WriteLine($"{outline.Name}: no such puzzle found; try another seed or ask for less.");
        failed = true;
    }
}

return failed ? 1 : 0;

// Names match by their beginning, so main/1 also selects main/10.
bool IsWanted(string name) => names.Length == 0 || names.Any(wanted => name.StartsWith(wanted, StringComparison.Ordinal));

void Write(string name, Level level)
{
    // A name such as main/01 holds a slash, which puts the file in a subfolder that may have to be
    // created.
    var file = new FileInfo(Path.Combine(content, "levels", name + ".json"));
    file.Directory?.Create();
    File.WriteAllText(file.FullName, LevelWriter.ToJson(level));
}

static string Describe(Outline outline, Draft draft)
{
    var steps = GradedSolver.Solve(draft.ToPuzzle(), outline.Grade).Steps.Select(step => step.Grade switch
    {
        Grade.ForcedLines => $"{step.Settled}",
        Grade.CrossingCandidates => $"x{step.Depth}",
        _ => $"?{step.Depth}",
    });
    return $"{outline.Name,-9}{outline.Title,-16}{draft.Fields.Length,3} fields {draft.Hints.Length,3} hints "
        + $"{draft.Fields.Count(field => field.Answer == 2),3} twos   {string.Join(' ', steps)}";
}
