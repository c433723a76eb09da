using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Toddo.Tests.Desktop;

/// <summary>
/// Presses the real X pointer and keys with xdotool, as a player would. Raylib reads the button once a
/// frame, so a press is let go only once the game has seen the button held. Only the window this
/// test process opened is pressed: found by its title and this process's id together, so another
/// game on the same display (another test run, a player's copy) is never touched.
/// </summary>
internal static class XPointer
{
    public static bool IsAvailable => Find("xdotool") is not null;

    /// <summary>
    /// Moves the pointer to a point of this process's window and presses the button there; returns at
    /// once. The button stays down until <see cref="Release"/>: release only once the game has seen it
    /// held, because a press and release that both fall between two frames of a busy machine are never
    /// seen by a game that reads the button once a frame.
    /// </summary>
    public static Process Press(Vector2 windowPoint)
    {
        var x = ((int)MathF.Round(windowPoint.X)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(windowPoint.Y)).ToString(CultureInfo.InvariantCulture);
        // Raised first, so that no other window lies over the point.
        return Start([.. OwnWindow, "windowraise", "%1", "mousemove", "--window", "%1", x, y, "mousedown", "1"]);
    }

    /// <summary>Lets the button go where the pointer stands; returns at once.</summary>
    public static Process Release() => Start("mouseup", "1");

    /// <summary>
    /// Presses a key in this process's window, given the keyboard first (an X key name: "Escape",
    /// "BackSpace"); it stays down until <see cref="KeyRelease"/>, for the same reason as a press.
    /// </summary>
    public static Process KeyPress(string name) =>
        Start([.. OwnWindow, "windowfocus", "--sync", "%1", "keydown", name]);

    /// <summary>Lets a key go; returns at once.</summary>
    public static Process KeyRelease(string name) => Start("keyup", name);

    /// <summary>Types text into this process's window, a key every tenth of a second.</summary>
    public static Process Type(string text) =>
        Start([.. OwnWindow, "windowfocus", "--sync", "%1", "type", "--delay", "100", text]);

    // Every condition must hold ("--all"; xdotool takes any one by default), on mapped windows only.
    private static string[] OwnWindow =>
        ["search", "--sync", "--all", "--onlyvisible", "--pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture), "--name", "^Toddo$"];

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Find("xdotool")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
    }

    private static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, tool))
            .FirstOrDefault(File.Exists);
}
