using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Toddo.Tests.Desktop;

/// <summary>
/// Presses the real X pointer and keys with xdotool, as a player would. Raylib reads the button once a
/// frame, so the button is held for a few frames between press and release. Only the window this
/// test process opened is pressed: found by its title and this process's id together, so another
/// game on the same display (another test run, a player's copy) is never touched.
/// </summary>
internal static class XPointer
{
    public static bool IsAvailable => Find("xdotool") is not null;

    /// <summary>Starts a press and release at a point of this process's window; returns at once.</summary>
    public static Process Click(Vector2 windowPoint)
    {
        var x = ((int)MathF.Round(windowPoint.X)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(windowPoint.Y)).ToString(CultureInfo.InvariantCulture);
        // Raised first, so that no other window lies over the point.
        return Start([.. OwnWindow, "windowraise", "%1", "mousemove", "--window", "%1", x, y, "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
    }

    /// <summary>Presses and releases a key in this process's window, given the keyboard first (an X key name: "Escape", "BackSpace").</summary>
    public static Process Key(string name) =>
        Start([.. OwnWindow, "windowfocus", "--sync", "%1", "keydown", name, "sleep", "0.15", "keyup", name]);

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
