using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Toddo.Tests.Desktop;

/// <summary>
/// Presses the real X pointer and keys with xdotool, as a player would. Raylib reads the button once a
/// frame, so the button is held for a few frames between press and release.
/// </summary>
internal static class XPointer
{
    public static bool IsAvailable => Find("xdotool") is not null;

    /// <summary>Starts a press and release at a point of the window named "Toddo"; returns at once.</summary>
    public static Process Click(Vector2 windowPoint)
    {
        var x = ((int)MathF.Round(windowPoint.X)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(windowPoint.Y)).ToString(CultureInfo.InvariantCulture);
        return Start("search", "--sync", "--name", "^Toddo$", "mousemove", "--window", "%1", x, y, "mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    /// <summary>Presses and releases a key in the window named "Toddo" (an X key name: "Escape", "BackSpace").</summary>
    public static Process Key(string name) =>
        Start("search", "--sync", "--name", "^Toddo$", "windowfocus", "--sync", "%1", "keydown", name, "sleep", "0.15", "keyup", name);

    /// <summary>Types text into the window named "Toddo", a key every tenth of a second.</summary>
    public static Process Type(string text) =>
        Start("search", "--sync", "--name", "^Toddo$", "windowfocus", "--sync", "%1", "type", "--delay", "100", text);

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
