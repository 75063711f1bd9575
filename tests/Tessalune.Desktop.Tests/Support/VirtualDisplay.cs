using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnel.Desktop.Tests;

/// <summary>An X server of the test's own, whose pixels can be read and whose devices can be played.</summary>
internal sealed unsafe partial class VirtualDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tessalune-display-");
    private readonly Process m_Server;

    public VirtualDisplay()
    {
        // The server picks a free number and prints it when it is ready.
        var options = $"-displayfd 1 -screen 0 1280x1024x24 -nocursor -noreset -fbdir \"{m_Folder.FullName}\"";
        var start = new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true };
        m_Server = Process.Start(start)!;
        m_Server.BeginErrorReadLine();
        Name = ":" + (m_Server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Waits for the window to show, then moves it to the top left corner and gives it the keyboard.</summary>
    /// <param name="besides">A window of the same title that is there already, and is not the one.</param>
    public string TakeWindow(string title, string? besides = null)
    {
        var window = "";
        // The game adds a few words to its title when it says that nothing is saved.
        Poll.Until(() => (window = Do($"search --onlyvisible --name \"^{title}( \\(.+\\))?$\"").Split('\n').FirstOrDefault(found => found != besides) ?? "") != "");
        Do($"windowmove {window} 0 0 windowfocus {window}");
        return window;
    }

    /// <summary>The message boxes of that title on the screen: dialogs, which a game's window is not.</summary>
    public IEnumerable<string> Boxes(string title) =>
        Do("search --onlyvisible --classname .*").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(window => IsDialog(nint.Parse(window)) && TitleOf(window) == title);

    /// <summary>Waits for a message box of that title to show.</summary>
    public string TakeBox(string title)
    {
        var box = "";
        Poll.Until(() => (box = Boxes(title).FirstOrDefault() ?? "") != "");
        return box;
    }

    /// <summary>What the window's title says now.</summary>
    public string TitleOf(string window) => Do($"getwindowname {window}");

    /// <summary>The colour, as 0xRRGGBB, at a place counted from the top left.</summary>
    public int Pixel(int x, int y) => Row(x, y, 1)[0];

    /// <summary>The colours of a run of pixels that starts at a place and goes right.</summary>
    public int[] Row(int x, int y, int count)
    {
        // The server keeps its screen in this file in the XWD format: a header, a palette, and rows of BGRX.
        using var screen = File.OpenHandle(Path.Combine(m_Folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var (header, stride, palette) = (Read(0), Read(48), Read(76));
        var pixels = new int[count];
        RandomAccess.Read(screen, MemoryMarshal.AsBytes(pixels.AsSpan()), header + (palette * 12) + (y * stride) + (x * 4));
        return Array.ConvertAll(pixels, pixel => pixel & 0xffffff);

        int Read(int offset)
        {
            Span<byte> bytes = stackalloc byte[4];
            RandomAccess.Read(screen, bytes, offset);
            return BinaryPrimitives.ReadInt32BigEndian(bytes);
        }
    }

    /// <summary>Whether a pixel has a colour, give or take rounding.</summary>
    public bool Shows(int x, int y, int rgb) => IsAlike(Pixel(x, y), rgb);

    /// <summary>Whether any pixel of the square around a place has a colour.</summary>
    public bool ShowsNear(Vector2 place, int reach, int rgb) => Enumerable.Range((int)place.Y - reach, 2 * reach)
        .SelectMany(y => Row((int)place.X - reach, y, 2 * reach))
        .Any(pixel => IsAlike(pixel, rgb));

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void Close(string window)
    {
        const int clientMessage = 33;
        var display = Connect();
        var message = new nint[24];
        (message[0], message[4], message[6]) = (clientMessage, nint.Parse(window), 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, nint.Parse(window), 0, 0, message));
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked to end, rather than killed, the server removes its socket.
        const int terminate = 15;
        _ = Signal(m_Server.Id, terminate);
        m_Server.WaitForExit();
        m_Server.Dispose();
        m_Folder.Delete(recursive: true);
    }

    /// <summary>
    /// A connection to the display. A window may go between a look and a request, as a box that its game closed: the
    /// library's own answer to that error ends the process, so the answer is the request's failure alone.
    /// </summary>
    private nint Connect()
    {
        _ = XSetErrorHandler(&IgnoreError);
        return XOpenDisplay(Name);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    private bool IsDialog(nint window)
    {
        const int atomType = 4;
        var display = Connect();
        try
        {
            var kind = XInternAtom(display, "_NET_WM_WINDOW_TYPE", 0);
            var dialog = XInternAtom(display, "_NET_WM_WINDOW_TYPE_DIALOG", 0);
            if (XGetWindowProperty(display, window, kind, 0, 1, 0, atomType, out _, out _, out var count, out _, out var value) != 0)
            {
                return false;
            }

            var isDialog = count > 0 && Marshal.ReadIntPtr(value) == dialog;
            _ = XFree(value);
            return isDialog;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static bool IsAlike(int one, int other) =>
        Vector4.Distance(Color.Hex(one).ToVector(), Color.Hex(other).ToVector()) < 0.02f;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, ReadOnlySpan<nint> message);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        int delete, nint type, out nint actualType, out int actualFormat, out nint count, out nint bytesAfter, out nint value);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
