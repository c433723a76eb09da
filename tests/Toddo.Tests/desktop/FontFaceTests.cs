/*
 * Checks the system font that FontFinder finds: which signs it has, which strikes (pixel sizes) it
 * offers, when they are rasterized, and what its metrics say. Most tests share one lazily loaded
 * face. StrikeFor rasterizes on demand and so changes that face, which is why the test about
 * rasterizing loads its own.
 */
using Toddo.Desktop.Fonts;
using Toddo.Platform.Text;

namespace Toddo.Tests.Desktop;

// The font is read and rasterized on the CPU, so these run without a window.
public sealed class FontFaceTests
{
    private static readonly Lazy<FontFace?> face = new(() => FontFace.Load(FontFinder.Find()));

    [Fact]
    public void TheSystemFontHasEverySignTheGameWrites()
    {
        var source = FontFinder.Find();
        Assert.False(source.IsBuiltIn, "no system sans-serif font was found");
        var loaded = Assert.IsType<FontFace>(face.Value);
        foreach (var sign in "0123456789+−×÷=<>²∞★·„“”äöüßÄÖÜé")
        {
            Assert.True(loaded.HasGlyph(sign), $"'{sign}' (U+{(int)sign:X4}) is missing");
        }
        // A Chinese character the font is expected to lack, which shows that HasGlyph does not
        // simply say yes to everything.
        Assert.False(loaded.HasGlyph(0x4E2D));
    }

    [Fact]
    public void EverySizeOfTheLadderIsLoadedWithTheWholeGlyphSet()
    {
        var loaded = Assert.IsType<FontFace>(face.Value);
        Assert.Equal(FontFace.DefaultLadder, loaded.Strikes.Select(s => s.PixelHeight));
        Assert.All(loaded.Strikes, s => Assert.Equal(GlyphSet.Codepoints.Length, s.GlyphCount));
    }

    [Fact]
    public void ASizeIsRasterizedOnlyWhenTextIsDrawnAtIt()
    {
        var fresh = Assert.IsType<FontFace>(FontFace.Load(FontFinder.Find()));
        // After loading, just the last strike of the ladder is rasterized; the expected list is
        // false for the others and true at the end.
        Assert.Equal([.. fresh.Strikes.Take(fresh.Strikes.Count - 1).Select(_ => false), true], fresh.Strikes.Select(s => s.IsRasterized));
        Assert.True(fresh.Metrics.Advance('A', 20f) > 0f);

        var strike = fresh.StrikeFor(18f);

        Assert.True(strike.IsRasterized);
        Assert.True(strike.TryGet('A', out var glyph) && glyph.Width > 0);
        // The last strike and the one for 18 are the two. Asking for the advance at size 20 above
        // must not have rasterized a third.
        Assert.Equal(2, fresh.Strikes.Count(s => s.IsRasterized));
        fresh.Dispose();
    }

    [Theory]
    [InlineData(8f, 12)]
    [InlineData(18f, 24)]
    [InlineData(36f, 42)]
    [InlineData(500f, 124)]
    public void ATextIsDrawnFromTheSmallestStrikeAtLeastItsHeight(float emPixels, int expectedStrike)
    {
        var loaded = Assert.IsType<FontFace>(face.Value);
        var strike = loaded.StrikeFor(emPixels);
        Assert.Equal(expectedStrike, strike.PixelHeight);
        // The strike may fall 3% short of the text's height. With a HeightPerEm of 1.17, size 36
        // needs 42.12 pixels and strike 42 still serves. Beyond the ladder, as with size 500, the
        // last strike has to do.
        Assert.True(strike.PixelHeight >= emPixels * loaded.HeightPerEm * 0.97f || strike == loaded.Strikes[^1]);
        // Never much larger than needed, so small text stays crisp.
        Assert.True(strike.PixelHeight <= emPixels * loaded.HeightPerEm * 1.25f || strike == loaded.Strikes[0]);
    }

    [Fact]
    public void MetricsFollowTheGlyphsAndScaleWithTheSize()
    {
        var metrics = Assert.IsType<FontFace>(face.Value).Metrics;
        Assert.True(metrics.Advance('W', 36f) > metrics.Advance('i', 36f));
        // Advances are proportional to the size: twice the size gives twice the advance, to three
        // decimals.
        Assert.Equal(metrics.Advance('8', 72f), 2f * metrics.Advance('8', 36f), 3);
        Assert.InRange(metrics.LineHeight(36f), 36f, 36f * 1.5f);
        Assert.InRange(metrics.Ascent(36f), 36f * 0.6f, 36f);

        // The layout with the real font: a wider text needs a wider box.
        var layout = new TextLayout(metrics) { Text = "WWW iii", FontSize = 36f, Width = 1000f, Height = 100f };
        var info = layout.Build();
        Assert.Equal(7, info.CharacterCount);
        // The space and the three i's add to the width, so it must exceed that of the three W's
        // alone.
        Assert.True(info.PreferredWidth > 3 * metrics.Advance('W', 36f));
    }
}
