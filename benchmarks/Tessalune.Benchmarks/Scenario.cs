namespace Varnel.Tessalune.Benchmarks;

/// <summary>A stretch of the real game, played through the devices at 1280 x 720.</summary>
/// <param name="Reach">Gets there from the start of the game; not measured.</param>
/// <param name="AllocatesNothing">Whether the median frame is held to 0 bytes.</param>
internal sealed record Scenario(string Name, Action<HeadlessHost> Reach, Action<HeadlessHost> Play, bool AllocatesNothing = true)
{
    private const int LargestLevel = 60;

    public static IReadOnlyList<Scenario> All { get; } =
    [
        new("idle map", host => host.StartOnMap(Saves.After(20)).SettleOnMap(), Idle),
        new("scrolling map", host => host.StartOnMap(Saves.After(Saves.MainLevels)).SettleOnMap(), ScrollDownAndUp),
        new("largest board, idle", host => host.StartOnLevel(LargestLevel), Idle),
        new("largest board in play", host => host.StartOnLevel(LargestLevel), TapEveryField, AllocatesNothing: false),
        new("pause", host => host.StartOnLevel(LargestLevel).Press(Key.Escape, 1), Idle),
        new("creator, 40 fields", host => CreatorBenchmark.DrawBoard(host.StartInCreator()), Idle),
    ];

    /// <summary>Rests with the pointer in the window, where it is tested against the scene in every frame.</summary>
    private static void Idle(HeadlessHost host)
    {
        host.MovePointer(new Vector2(Screen.Width, Screen.Height) / 2);
        host.RunFor(10);
    }

    /// <summary>Through all five areas and back, in drags of half a second.</summary>
    private static void ScrollDownAndUp(HeadlessHost host)
    {
        var (low, high) = (new Vector2(100, 100), new Vector2(100, Screen.Height - 100));
        DragToTheEnd(low, high);
        DragToTheEnd(high, low);

        void DragToTheEnd(Vector2 from, Vector2 to)
        {
            float before;
            do
            {
                before = MapPlay.Altitude;
                host.Drag(from, to, frames: 30);
            }
            while (Math.Abs(MapPlay.Altitude - before) > 3);
        }
    }

    /// <summary>Five taps a second, which keeps several animations going at once.</summary>
    private static void TapEveryField(HeadlessHost host)
    {
        var fields = Game.Instance.Playground.GetCurrentFieldViews().ToList();
        foreach (var field in fields.Concat(fields))
        {
            host.ClickOn(field);
            host.Step(9);
        }
    }
}
