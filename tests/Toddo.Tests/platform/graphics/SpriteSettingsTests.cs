/*
 * Checks the sprite settings text format: the exact message for each kind of mistake, and how a
 * sprite's settings are laid over its folder's.
 */
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Platform.Graphics;

public class SpriteSettingsTests
{
    /// <summary>
    /// Lines and columns count from 1, and blank or comment lines count too. A bad single word is
    /// reported at its own column, as 'high' at 12; a rule about the whole value points at its
    /// first number, as the pivot at 8.
    /// </summary>
    [Theory]
    [InlineData("pivot 0.5 0", "a.sprite:1:1: expected 'key: value', found 'pivot 0.5 0'")]
    [InlineData("# a comment\n  size: 3", "a.sprite:2:3: unknown key 'size' (known: pivot, ppu, border, scale)")]
    [InlineData("ppu: 128\npivot: 0.5 high", "a.sprite:2:12: 'high' is not a number")]
    [InlineData("border: 1 2 3", "a.sprite:1:9: 'border' takes 4 number(s), found 3")]
    [InlineData("scale:   0", "a.sprite:1:10: 'scale' must be above 0, found 0")]
    [InlineData("pivot: 0.5 1.5   # above the top", "a.sprite:1:8: a pivot is two numbers from 0 to 1")]
    [InlineData("\r\nborder: 1, -2, 3, 4\r\n", "a.sprite:2:9: border edges cannot be negative")]
    public void AMistakeNamesFileLineAndColumn(string text, string message)
    {
        var error = Assert.Throws<ArtFormatException>(() => SpriteSettings.Parse(text, "a.sprite"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ASpritesOwnValuesComeFirstAndTheFolderFillsTheGaps()
    {
        var own = SpriteSettings.Parse("ppu: 64\n", "a.sprite");
        var folder = SpriteSettings.Parse("pivot: 0.5, 0.555\nppu: 128", "_folder.sprite");

        // The receiver wins: ppu 64 beats 128, the pivot comes from the folder, and the border
        // stays null because neither sets it.
        var settings = own.Over(folder);

        Assert.Equal(64f, settings.UnitsPerWorldUnit);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.555f), settings.Pivot);
        Assert.Null(settings.Border);
    }
}
