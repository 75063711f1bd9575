/*
 * Reads a level's JSON from the output folder into fields and hints, then follows each hint across
 * the board to find its line. Lines hold indices into Fields and stand in the order of Hints, and
 * the puzzle and grade are worked out from them at each read. The static lists load the whole
 * campaign when the class is first used.
 */
using System.Text.Json.Nodes;

namespace Varnel.Tessalune.LevelForge.Tests;

/// <summary>A committed level file, with its lines traced the way the game traces them.</summary>
internal sealed class ShippedLevel
{
    // Spelled out again rather than borrowed from the forge, so that a wrong direction there cannot hide here.
    private static readonly (int X, int Y)[] s_Offsets = [(0, 1), (1, 0), (1, -1), (0, -1), (-1, 0), (-1, 1)];

    public ShippedLevel(string name)
    {
        Name = name;
        Text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "levels", name + ".json"));
        var json = JsonNode.Parse(Text)!;
        Fields = [.. json[nameof(Fields)]!.AsArray().Select(field => FieldOf(field!))];
        Hints =
        [
            .. from container in json["HintsContainers"]!.AsArray()
               from hint in container["HintsData"]!.AsArray()
               select new Hint(CellOf(container), (Direction)(int)hint["Direction"]!),
        ];
        Level = new Level((int)json["ID"]!, (string)json["Title"]!, Fields, Hints);
        // Trace looks cells up in Fields, so those must be set by now.
        Lines = Array.ConvertAll(Hints, Trace);
    }

    /// <summary>
    /// Static initializers run in the order they are written: the offsets must stand above this
    /// list, because building a level traces its lines, and Campaign below both lists it joins.
    /// </summary>
    public static ShippedLevel[] Main { get; } = Numbered("main");

    public static ShippedLevel[] Extra { get; } = Numbered("extra");

    /// <summary>The path's four biomes share the main levels evenly.</summary>
    public static int PerBiome => Main.Length / 4;

    public static ShippedLevel[] Campaign { get; } = [.. Main, .. Extra];

    public string Name { get; }

    public string Text { get; }

    public Level Level { get; }

    public Field[] Fields { get; }

    public Hint[] Hints { get; }

    public int[][] Lines { get; }

    public Puzzle Puzzle => Puzzle.Of(Fields, Lines);

    public Grade Grade => GradedSolver.Solve(Puzzle, Grade.Supposition).Grade;

    /// <summary>
    /// Group 0 marks a field that is linked to no other.
    /// </summary>
    public int[] Groups => [.. Fields.Select(each => each.Group).Where(group => group != 0).Distinct()];

    public int LinesThrough(int field) => Lines.Count(line => line.Contains(field));

    public override string ToString() => Name;

    /// <summary>
    /// Counts the files and then asks for 01 up to that count, so the numbers must have no gap:
    /// with 01, 02 and 04 it would look for 03 and throw.
    /// </summary>
    private static ShippedLevel[] Numbered(string folder) =>
        [.. Enumerable.Range(1, Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "levels", folder), "*.json").Length)
            .Select(number => new ShippedLevel($"{folder}/{number:00}"))];

    private static Cell CellOf(JsonNode json) => new((int)json["IdX"]!, (int)json["IdY"]!);

    private static Field FieldOf(JsonNode json) => new(
        CellOf(json), (int)json["TargetValue"]!, (bool)json["IsLocked"]!, (bool)json["isUnknown"]!, (int)json["DependentId"]!);

    /// <summary>
    /// Walks from the cell next to the hint to the first cell without a field. A hint at (4, 3)
    /// pointing LeftUp, offset (-1, 1), tries (3, 4), then (2, 5). No line can be longer than the
    /// number of fields, which bounds the walk.
    /// </summary>
    private int[] Trace(Hint hint)
    {
        var (x, y) = s_Offsets[(int)hint.Direction];
        return
        [
            .. Enumerable.Range(1, Fields.Length)
                .Select(steps => new Cell(hint.Cell.X + steps * x, hint.Cell.Y + steps * y))
                .Select(cell => Array.FindIndex(Fields, field => field.Cell == cell))
                .TakeWhile(index => index >= 0),
        ];
    }
}
