/*
 * Lays out tagged strings in a fixed-width font and counts the characters: with rich text on,
 * "<b>Tom</b>" gives 3, and with it off the same string gives all 10.
 */
using Toddo.Platform.Text;

namespace Toddo.Tests.Platform.Text;

public sealed class PlainTextTests
{
    [Theory]
    [InlineData("<b>Tom</b>", true, 3)]
    [InlineData("<b>Tom</b>", false, 10)]
    [InlineData("<color=#ff0000>x", false, 16)]
    [InlineData("<sprite=1>", false, 10)]
    public void WithoutRichTextEveryCharacterIsShownAndNoTagIsRead(string text, bool rich, int characters)
    {
        var layout = new TextLayout(new FixedWidthMetrics()) { Text = text, RichText = rich, Width = 2000f, Height = 100f };

        var info = layout.Build();

        Assert.Equal(characters, info.CharacterCount);
    }
}
