using System.Text;
using Toddo.Desktop.Fonts;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Desktop;

// A letter the font cannot draw shows as "?" in the middle of a word: every text file of the
// content is read against the glyphs the game loads and the font it finds.
public sealed class ContentGlyphTests
{
    private static readonly string[] TextFiles = ["*.strings", "*.txt", "*.level"];

    [Fact]
    public void EveryCharacterOfEveryContentTextIsLoadedAndTheFontDrawsIt()
    {
        var loaded = GlyphSet.Codepoints.ToHashSet();
        var face = Assert.IsType<FontFace>(FontFace.Load(FontFinder.Find()));
        var files = TextFiles.SelectMany(p => Directory.EnumerateFiles(GameSceneRun.Content, p, SearchOption.AllDirectories)).ToList();
        Assert.Contains(files, f => f.EndsWith("en.strings", StringComparison.Ordinal));

        var missing = new List<string>();
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (var rune in lines[i].EnumerateRunes())
                {
                    var c = rune.Value;
                    if (c == '\t' || (loaded.Contains(c) && (face.HasGlyph(c) || Rune.IsWhiteSpace(rune))))
                    {
                        continue;
                    }
                    missing.Add($"{Path.GetRelativePath(GameSceneRun.Content, file)}:{i + 1}: '{rune}' (U+{c:X4}){(loaded.Contains(c) ? " is not in the font" : " is not loaded")}");
                }
            }
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct().Take(40)));
    }
}
