/*
 * Runs one seed from start to end. Start builds the host, the Hands and the win handler; Play then
 * alternates Bout and Inspect until the frames are spent, and last compares the map with that of a
 * fresh start. Watch runs on each coming frame, keeps m_Phase up to date and makes the checks that
 * hold in motion. The journal, the ledger and the save folder outlive each restart, whereas the
 * host and the Hands are replaced.
 */
using System.Collections.Concurrent;
using Varnel.Tessalune.Level;
using Varnel.Tessalune.UI.View;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>
/// One seed's play: bouts of the monkey, each followed by the checks, over as many starts of the game as it takes.
/// </summary>
internal sealed class RandomPlay(int seed, TotalProgress save, ConcurrentDictionary<string, int> tally) : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tessalune-soak-").FullName;
    private readonly Random m_Random = new(seed);
    private readonly Journal m_Journal = new();
    private readonly Ledger m_Ledger = new(save);
    /// <summary>
    /// Set by Start, like m_Hands, and replaced by each Restart, so neither should be kept in a
    /// local across one.
    /// </summary>
    private HeadlessHost m_Host = null!;
    private Hands m_Hands = null!;
    private Phase m_Phase;
    /// <summary>
    /// The journal's frame count when m_Phase last changed, or when Settle began.
    /// </summary>
    private int m_PhaseBegan;

    /// <param name="frames">The monkey's own; the waits and the ways out come on top.</param>
    public void Play(int frames)
    {
        try
        {
            Start(save, Hands.AnyWindow(m_Random));
            while (frames > 0)
            {
                frames -= Bout();
                Inspect();
            }

            CompareWithAFreshStart();
            Count("frames in all", m_Journal.Frames);
        }
        catch (Exception error)
        {
            // The journal is added to the message because the seed's last actions are what
            // explains a failure; the first error stays as the inner one.
            throw new InvalidOperationException($"{error.Message}\nThe last actions, by frame:\n{m_Journal}\n", error);
        }
    }

    public void Dispose()
    {
        m_Host.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    private void Start(TotalProgress? progress, (int Width, int Height) window)
    {
        m_Journal.Note($"start in {window}");
        m_Host = new HeadlessHost(window.Width, window.Height, m_Folder, seed).StartGame(progress);
        m_Hands = new Hands(m_Host, m_Random, m_Journal);
        m_Hands.FrameComing += Watch;

        var board = Game.Instance.Playground;
        // Attached again on every start, as each one brings a new game.
        board.m_WinCondition.GameFinished += () =>
        {
            m_Journal.Note($"won {board.CurrentArrangement?.ID}");
            Count($"wins, {board.CurrentSource}");
            m_Ledger.Win();
        };
    }

    private void Restart((int Width, int Height) window)
    {
        Count("restarts");
        // The order matters: the old game is closed first, so the ledger reads what it left in the
        // folder, and the next start gets no progress and has to go by that record.
        m_Host.Dispose();
        m_Ledger.Check(m_Folder);
        Start(null, window);
    }

    private int Bout()
    {
        var (start, length) = (m_Journal.Frames, m_Random.Next(m_Random.Pick(40, 200, 200, 1000)));
        m_Hands.FrameSeconds = m_Random.Pick(1 / 144.0, 1 / 60.0, 1 / 60.0, 1 / 30.0, 1 / 30.0, 0.1);
        // The <= makes even a length of 0 last until a frame has passed, so a bout uses up some of
        // the frames unless the game has exited. An action under way is finished, so a bout may
        // overrun its length.
        new Monkey(m_Hands, m_Random).Play(() => m_Journal.Frames <= start + length && m_Host.Exit is null);
        Count("frames of random play", m_Journal.Frames - start);
        return m_Journal.Frames - start;
    }

    private void Inspect()
    {
        // The creator's writer announces each file as a warning.
        Assert.Empty(m_Host.Warnings.Where(warning => !warning.StartsWith("path: ")).Distinct());
        // An exited game has to be restarted before anything else can be done with it. Otherwise
        // 3% restart, about 73% settle where they are, and the remaining 24% or so must find a way
        // out.
        if (m_Host.Exit is not null || m_Random.Chance(0.03))
        {
            Restart(Hands.AnyWindow(m_Random));
        }
        else if (m_Random.Chance(0.75))
        {
            Settle();
        }
        else
        {
            Count("ways out");
            var way = new WayOut(m_Hands, usesGamepad: m_Random.Chance(0.5));
            ComeToTheMap(way);
            way.OpenALevel();
            // In the other half the next bout begins on the open level.
            if (m_Random.Chance(0.5))
            {
                way.ReachTheMap();
            }
        }
    }

    private void ComeToTheMap(WayOut way)
    {
        Settle();
        way.ReachTheMap();
        Settle();
    }

    /// <summary>Waits until nothing has happened for longer than any transition takes, and looks at the screen.</summary>
    private void Settle()
    {
        (m_Hands.FrameSeconds, m_PhaseBegan) = (0.1, m_Journal.Frames);
        // A slip can leave a window only a few pixels wide, in which the checks at rest would find
        // nothing in view.
        if (Screen.Width < 300)
        {
            m_Hands.Resize(Hands.AnyWindow(m_Random));
        }

        // A board is revealed by one cell a frame at most, which can take longer.
        while (Phase.Now != m_Phase || m_Journal.Frames - m_PhaseBegan < (m_Phase.Revealing ? 200 : 45))
        {
            // Waiting lets Watch run, which sets m_PhaseBegan anew at each change of phase. At 0.1
            // s a frame, 45 quiet frames are 4.5 s of play and 200 are 20 s.
            m_Hands.Wait();
        }

        Count("screens inspected");
        Picture.CheckAtRest(m_Host);
        m_Ledger.Check(m_Folder);
    }

    /// <summary>Whatever was played, the map must look as it does when the game starts from the saved record.</summary>
    private void CompareWithAFreshStart()
    {
        var played = PathAtRest();
        // Keeps the window size, so that a different layout cannot pass for lost progress.
        Restart((Screen.Width, Screen.Height));
        var fresh = PathAtRest();
        Assert.True(
            played.SequenceEqual(fresh),
            $"After play:\n{string.Join('\n', played.Except(fresh).Take(8))}\n"
            + $"After a fresh start:\n{string.Join('\n', fresh.Except(played).Take(8))}");
    }

    private List<string> PathAtRest()
    {
        ComeToTheMap(new WayOut(m_Hands, usesGamepad: false));
        // Parks the pointer in the same corner both times, so that no button differs merely
        // because the pointer rests on it.
        m_Hands.Point(Vector2.One);
        m_Hands.Wait(2);
        return Picture.OfPath();
    }

    private void Watch()
    {
        if (Phase.Now is var phase && phase != m_Phase)
        {
            m_Journal.Note(phase.ToString());
            // A count of 0 still enters its key, so the report also lists what was seen but did
            // not count. The comparisons need the old m_Phase, which is replaced only after them.
            Count($"screens, {phase.View}", phase.View != m_Phase.View ? 1 : 0);
            Count("pencil menus", phase.Pencil && !m_Phase.Pencil ? 1 : 0);
            Count("totem presentations", phase is { Frozen: true, View: not EView.Credits } && !m_Phase.Frozen ? 1 : 0);
            (m_Phase, m_PhaseBegan) = (phase, m_Journal.Frames);
        }

        Picture.CheckInMotion(m_Host);
    }

    /// <summary>
    /// The tally is shared by all seeds, hence the atomic update.
    /// </summary>
    private void Count(string what, int times = 1) => tally.AddOrUpdate(what, times, (_, sum) => sum + times);
}
