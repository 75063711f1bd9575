/*
 * Compares the cost of the game's frames, drawing included, with that of a fixed frame. Run opens
 * one window and shares its renderer among the scenarios. Measure plays a scenario in a headless
 * host and, as each frame ends, draws the game's list and then the reference list.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;
using Varnel.Desktop;

namespace Varnel.Tessalune.Benchmarks;

/// <summary>Whole frames in a window. Each is followed by the reference frame, so that a busy machine slows both alike.</summary>
internal sealed class DrawingBenchmark(GameWindow window)
{
    private const int FramesInASecond = 60;

    private readonly GlRenderer m_Renderer = new(window.Gl);
    private readonly DrawList m_Reference = ReferenceFrame.Build();

    public static void Run(Report report)
    {
        // Mesa's switch; other drivers ignore it, so the heading says who drew.
        SDL.SDL3.SDL_setenv_unsafe("LIBGL_ALWAYS_SOFTWARE", "1", 1);
        try
        {
            using var window = new GameWindow("Tessalune benchmarks", 1280, 720);
            // Waiting for the display would pad both times and hide the ratio between them.
            window.RequestVerticalSync(false);
            window.Show();
            Report.Heading($"Whole frames at 1280 x 720 on {window.Gl.GetStringS(StringName.Renderer)}");
            var benchmark = new DrawingBenchmark(window);
            foreach (var scenario in Scenario.All)
            {
                benchmark.Measure(scenario, report);
            }
        }
        catch (HostException failure)
        {
            Report.Heading("Whole frames at 1280 x 720");
            report.Skip("against the reference frame", failure.Message);
        }
    }

    private void Measure(Scenario scenario, Report report)
    {
        using var host = new HeadlessHost();
        scenario.Reach(host);
        var frames = new List<(double Game, double Reference)>();
        // The work was timed before this callback runs, so drawing here does not count twice.
        FrameCost.Record(host, () => scenario.Play(host),
            work => frames.Add((work.Milliseconds + Draw(host.Frame), Draw(m_Reference))));

        var (game, reference) = (frames.Median(frame => frame.Game), frames.Median(frame => frame.Reference));
        report.Check($"{scenario.Name}: {game:0.0} ms against {reference:0.0} ms", game / reference, 2, "times");
        // An incomplete last second is dropped: 630 frames give ten medians, not eleven. A
        // scenario needs at least 60 frames, or Max throws on an empty sequence.
        var seconds = frames.Chunk(FramesInASecond).Where(second => second.Length == FramesInASecond);
        var dearest = seconds.Max(second => second.Median(frame => frame.Game / frame.Reference));
        report.Check("  in its dearest second", dearest, 2, "times");
    }

    /// <returns>The milliseconds until the picture is on the screen.</returns>
    private double Draw(DrawList frame)
    {
        SDL.SDL3.SDL_PumpEvents();
        var start = Stopwatch.GetTimestamp();
        m_Renderer.Draw(frame, () => true);
        window.Present();
        // Drawing calls may only queue work, so the clock stops after OpenGL has completed it.
        window.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
