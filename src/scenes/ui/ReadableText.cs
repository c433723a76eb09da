namespace Toddo.Scenes.Ui;

/// <summary>
/// How small a text a child must read may be drawn. Its letters, from the top of a "d" to the
/// bottom of a "p", are at least 22 pixels high on a landscape window 720 pixels high or more and
/// at least 18 on any other window; only a window under 480 pixels across its short side may draw
/// smaller, as everything there is small. The game's font draws those letters 0.85 of its size
/// high (measured in screenshots: a 48 px title's letters are 41 px), so the floor is asked of the
/// font's size in pixels through <see cref="FloorPixels"/>.
/// </summary>
internal static class ReadableText
{
    public const float LandscapeLetters = 22f;
    public const float OtherLetters = 18f;

    /// <summary>How high the font's letters are against its size.</summary>
    public const float LetterShare = 0.85f;

    /// <summary>The letters' height in pixels of a font drawn <paramref name="fontPixels"/> large.</summary>
    public static float LetterPixels(float fontPixels) => fontPixels * LetterShare;

    /// <summary>The smallest letters on a window of <paramref name="width"/> × <paramref name="height"/>, in pixels; 0 where anything goes.</summary>
    public static float FloorLetters(int width, int height) =>
        Math.Min(width, height) < 480 ? 0f : width > height && height >= 720 ? LandscapeLetters : OtherLetters;

    /// <summary>The smallest font size in screen pixels on that window.</summary>
    public static float FloorPixels(int width, int height) => FloorLetters(width, height) / LetterShare;
}
