using System.Globalization;
using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>
/// Input from a script: events at frame numbers, or set directly by a test between frames.
/// Script lines: "FRAME down X Y", "FRAME up", "FRAME move X Y", "FRAME key NAME" (a tap: down in that
/// frame, let go in the next), "FRAME hold NAME" (down, and held until) "FRAME release NAME",
/// "FRAME text CHARS", "FRAME gamepad BUTTON" (a tap: down in that frame, up in the next), "FRAME gamepad
/// BUTTON hold" (held until) "FRAME gamepad BUTTON release", "FRAME touch FINGER X Y" (a finger, by
/// its number, goes down there or moves there) and "FRAME touchup FINGER"; '#' starts a comment.
/// Coordinates are screen pixels, origin top-left.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action>> events = [];
    private readonly List<Key> pendingKeys = [];
    private readonly List<Key> heldKeys = [];
    private readonly List<char> pendingText = [];
    private readonly List<GamepadButton> tappedButtons = [];
    private readonly List<GamepadButton> heldButtons = [];
    private readonly List<TouchPoint> fingers = [];

    public Vector2 Position { get; set; }

    public bool Held { get; set; }

    /// <summary>Taps a key: it goes down in the next frame and is let go in the one after.</summary>
    public void PressKey(Key key) => pendingKeys.Add(key);

    /// <summary>Presses a key from the next frame on and keeps it held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        if (!heldKeys.Contains(key))
        {
            heldKeys.Add(key);
            pendingKeys.Add(key);
        }
    }

    /// <summary>Lets a held key go from the next frame on.</summary>
    public void ReleaseKey(Key key) => heldKeys.Remove(key);

    /// <summary>Taps a controller button: held in the next frame only.</summary>
    public void TapButton(GamepadButton button) => tappedButtons.Add(button);

    /// <summary>Holds a controller button from the next frame on, until <see cref="ReleaseButton"/>.</summary>
    public void HoldButton(GamepadButton button)
    {
        if (!heldButtons.Contains(button))
        {
            heldButtons.Add(button);
        }
    }

    /// <summary>Lets a held controller button go from the next frame on.</summary>
    public void ReleaseButton(GamepadButton button) => heldButtons.Remove(button);

    /// <summary>Puts a finger down at <paramref name="at"/>, or moves it there when it is down already.</summary>
    public void Touch(int finger, Vector2 at)
    {
        var i = fingers.FindIndex(t => t.Id == finger);
        if (i >= 0)
        {
            fingers[i] = new TouchPoint(finger, at);
        }
        else
        {
            fingers.Add(new TouchPoint(finger, at));
        }
    }

    /// <summary>Lifts a finger.</summary>
    public void Lift(int finger) => fingers.RemoveAll(t => t.Id == finger);

    public void Type(string text) => pendingText.AddRange(text);

    /// <summary>Moves the pointer there and holds the button from the next frame on.</summary>
    public void PointerDown(Vector2 at)
    {
        Position = at;
        Held = true;
    }

    public void PointerUp() => Held = false;

    public void At(long frame, Action action)
    {
        if (!events.TryGetValue(frame, out var list))
        {
            list = [];
            events[frame] = list;
        }
        list.Add(action);
    }

    public void Poll(InputSample sample, long frame)
    {
        if (events.Remove(frame, out var actions))
        {
            foreach (var a in actions)
            {
                a();
            }
        }
        sample.PointerPosition = Position;
        sample.PointerHeld = Held;
        sample.KeysDown.AddRange(pendingKeys);
        sample.KeysHeld.AddRange(heldKeys);
        sample.Typed.AddRange(pendingText);
        sample.Touches.AddRange(fingers);
        sample.GamepadHeld.AddRange(heldButtons);
        foreach (var button in tappedButtons)
        {
            if (!sample.GamepadHeld.Contains(button))
            {
                sample.GamepadHeld.Add(button);
            }
        }
        tappedButtons.Clear();
        pendingKeys.Clear();
        pendingText.Clear();
    }

    /// <summary>The longest script <see cref="Load"/> reads, in bytes: far more than any script, far less than a device that never ends.</summary>
    public const int MaxScriptBytes = 1 << 20;

    /// <summary>
    /// Reads the script file at <paramref name="path"/>. A file longer than
    /// <see cref="MaxScriptBytes"/> (or a device such as /dev/zero that never ends) is refused.
    /// </summary>
    /// <exception cref="FormatException">A bad line (with file, line and column) or a file too long to be a script.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static ScriptedInput Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxScriptBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
        {
            length += read;
        }
        if (length > MaxScriptBytes)
        {
            throw new FormatException($"{path}: an input script is at most {MaxScriptBytes / 1024} KB; this is longer (is it a device?).");
        }
        return Parse(new System.Text.UTF8Encoding(false).GetString(buffer, 0, length), path);
    }

    /// <summary>Reads a script; a bad line names the file, line and column.</summary>
    public static ScriptedInput Parse(string text, string fileName)
    {
        var script = new ScriptedInput();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            var content = (hash >= 0 ? line[..hash] : line).TrimEnd('\r');
            var parts = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
            {
                continue;
            }
            string Where(int part) => $"{fileName}:{n + 1}:{ColumnOf(content, parts, part)}";
            if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            {
                throw new FormatException($"{Where(0)}: expected a frame number, found '{parts[0]}'.");
            }
            if (parts.Length < 2)
            {
                throw new FormatException($"{Where(0)}: expected an event after the frame number (down, up, move, key, hold, release, text, gamepad, touch, touchup).");
            }
            switch (parts[1])
            {
                case "down":
                case "move":
                    if (parts.Length != 4 || !TryFloat(parts[2], out var x) || !TryFloat(parts[3], out var y))
                    {
                        throw new FormatException($"{Where(1)}: '{parts[1]}' needs two numbers: X Y.");
                    }
                    var at = new Vector2(x, y);
                    var hold = parts[1] == "down";
                    script.At(frame, () =>
                    {
                        script.Position = at;
                        script.Held |= hold;
                    });
                    break;
                case "up":
                    script.At(frame, () => script.Held = false);
                    break;
                case "key":
                case "hold":
                case "release":
                    if (parts.Length != 3 || !TryName<Key>(parts[2], out var key))
                    {
                        throw new FormatException($"{Where(parts.Length > 2 ? 2 : 1)}: '{parts[1]}' needs one key name ({string.Join(", ", Enum.GetNames<Key>())}).");
                    }
                    Action keyEvent = parts[1] switch
                    {
                        "key" => () => script.PressKey(key),
                        "hold" => () => script.HoldKey(key),
                        _ => () => script.ReleaseKey(key),
                    };
                    script.At(frame, keyEvent);
                    break;
                case "gamepad":
                    if (parts.Length is < 3 or > 4 || !TryName<GamepadButton>(parts[2], out var button))
                    {
                        throw new FormatException($"{Where(parts.Length > 2 ? 2 : 1)}: 'gamepad' needs one button name ({string.Join(", ", Enum.GetNames<GamepadButton>())}), then 'hold' or 'release' if it is not a tap.");
                    }
                    Action buttonEvent = parts.Length == 3 ? () => script.TapButton(button)
                        : parts[3] == "hold" ? () => script.HoldButton(button)
                        : parts[3] == "release" ? () => script.ReleaseButton(button)
                        : throw new FormatException($"{Where(3)}: after the button comes 'hold', 'release' or nothing (a tap), not '{parts[3]}'.");
                    script.At(frame, buttonEvent);
                    break;
                case "touch":
                    if (parts.Length != 5 || !TryFinger(parts[2], out var finger) || !TryFloat(parts[3], out var tx) || !TryFloat(parts[4], out var ty))
                    {
                        throw new FormatException($"{Where(1)}: 'touch' needs a finger number ({MaxFinger} at most) and two numbers: FINGER X Y.");
                    }
                    var touchAt = new Vector2(tx, ty);
                    script.At(frame, () => script.Touch(finger, touchAt));
                    break;
                case "touchup":
                    if (parts.Length != 3 || !TryFinger(parts[2], out var lifted))
                    {
                        throw new FormatException($"{Where(1)}: 'touchup' needs a finger number ({MaxFinger} at most).");
                    }
                    script.At(frame, () => script.Lift(lifted));
                    break;
                case "text":
                    var typed = string.Join(' ', parts.Skip(2));
                    script.At(frame, () => script.Type(typed));
                    break;
                default:
                    throw new FormatException($"{Where(1)}: unknown event '{parts[1]}' (down, up, move, key, hold, release, text, gamepad, touch, touchup).");
            }
        }
        return script;
    }

    // Ten fingers, numbered from 0.
    private const int MaxFinger = 9;

    private static bool TryFinger(string s, out int finger) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out finger) && finger <= MaxFinger;

    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static int ColumnOf(string line, string[] parts, int part)
    {
        var index = 0;
        for (var i = 0; i <= part && i < parts.Length; i++)
        {
            index = line.IndexOf(parts[i], index, StringComparison.Ordinal);
            if (i < part)
            {
                index += parts[i].Length;
            }
        }
        return index + 1;
    }

    // A key or button by its name only: the enum reader would also take "0" or "-3" as a code.
    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                value = Enum.Parse<T>(name);
                return true;
            }
        }
        value = default;
        return false;
    }
}
