/*
 * Builds layouts in a fixed-width font, so that line breaks follow from arithmetic, and checks
 * where the lines fall. Lines cuts the source text at the built line bounds, so the expected
 * strings show which line keeps each space or newline. A second test rebuilds one layout at a new
 * width and compares it with a fresh one.
 */
using Toddo.Platform.Text;

namespace Toddo.Tests.Platform.Text;

public class TextLayoutWrapTests
{
    // Fixed-width font at size 40: every character is 20 wide.
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, "aaaa |bbbb |cccc")]
    [InlineData("aaaa bbbb cccc", 200f, "aaaa bbbb |cccc")]
    [InlineData("aaa bbb", 100f, "aaa |bbb")]
    [InlineData("aaaaaaa", 100f, "aaaaa|aa")]
    [InlineData("a\nbb cc", 100f, "a\n|bb cc")]
    public void WordsWrapAtTheLastSpaceAndStartTheirLineAtTheLeft(string text, float width, string expected)
    {
        var layout = new TextLayout(new FixedWidthMetrics()) { Text = text, FontSize = 40f, Width = width, Height = 400f };
        var info = layout.Build();
        Assert.Equal(expected, Lines(text, info));
        for (var l = 0; l < info.LineCount; l++)
        {
            // The line's first vertex must be at x 0, so the space at a break stays behind on the
            // line above.
            var first = info.Characters[info.Lines[l].FirstCharacter];
            Assert.Equal(0f, info.Meshes[first.MeshIndex].Vertices[first.VertexIndex].X);
        }
    }

    [Fact]
    public void ALayoutDoesNotDependOnTheOneBefore()
    {
        // The 19 characters take 380, one line at width 400 but four lines at 100.
        var reused = new TextLayout(new FixedWidthMetrics()) { Text = "aaaa bbbb cccc dddd", FontSize = 40f, Width = 400f, Height = 400f };
        reused.Build();
        reused.Width = 100f;
        var again = reused.Build();
        var fresh = new TextLayout(new FixedWidthMetrics()) { Text = "aaaa bbbb cccc dddd", FontSize = 40f, Width = 100f, Height = 400f }.Build();
        Assert.Equal(fresh.LineCount, again.LineCount);
        Assert.Equal(fresh.Meshes[0].Vertices[..fresh.Meshes[0].VertexCount], again.Meshes[0].Vertices[..again.Meshes[0].VertexCount]);
    }

    private static string Lines(string text, TextInfo info) =>
        string.Join("|", Enumerable.Range(0, info.LineCount).Select(l => text[info.Lines[l].FirstCharacter..(info.Lines[l].LastCharacter + 1)]));
}
