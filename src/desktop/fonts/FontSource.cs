namespace Toddo.Desktop.Fonts;

/// <summary>Where the text font came from: its bytes and a name for the log. No bytes means raylib's built-in font.</summary>
internal sealed record FontSource(string Name, byte[]? Bytes)
{
    public bool IsBuiltIn => Bytes is null;

    public static FontSource BuiltIn { get; } = new("raylib built-in font", null);
}
