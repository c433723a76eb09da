/*
 * Loads the built-in font in a running window, where its strike can get a texture, and checks its
 * measures and glyphs. The frame callback only records values; the assertions follow when the run
 * is over.
 */
using Toddo.Desktop.Fonts;

namespace Toddo.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class BuiltInFontWindowTests
{
    [WindowFact]
    public void TheLastFallbackFontMeasuresAndHasATextureButLacksTheGameSigns()
    {
        using var run = new WindowRun("builtin");
        FontFace? face = null;
        float advance = 0, lineHeight = 0;
        var textured = false;
        run.Run(_ => { }, frames: 2, afterFrame: (_, frame) =>
        {
            if (frame == 1)
            {
                face = FontFace.BuiltIn();
                advance = face.Metrics.Advance('W', 20f);
                lineHeight = face.Metrics.LineHeight(20f);
                textured = face.StrikeFor(20f).TextureId != 0;
            }
        });
        // Fails on null too, so a run that never reached frame 1 cannot pass.
        var loaded = Assert.IsType<FontFace>(face);
        Assert.True(loaded.IsBuiltIn);
        Assert.True(textured);
        Assert.True(loaded.HasGlyph('A'));
        // This is the minus sign U+2212, not the keyboard's hyphen.
        Assert.False(loaded.HasGlyph('−'));
        Assert.InRange(advance, 5f, 30f);
        Assert.Equal(20f, lineHeight, 3);
    }
}
