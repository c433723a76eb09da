/*
 * Checks the source art from three sides: names, SVG text and drawn pixels. Most tests share one
 * catalogue, loaded once, and compare it with the required names, the README and the hero frames.
 * Others read the SVG files as XML, or rasterize them and look at the alpha bytes. The atlas test
 * packs everything into a throwaway folder and expects the same names back. A new sprite therefore
 * needs a README entry, and a new hero skin needs the full set of frames.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Toddo.Desktop.Art;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Xunit.Abstractions;

namespace Toddo.Tests.Content;

/// <summary>The shipped art set: what other code asks for is there, and every picture draws.</summary>
public partial class ArtSetTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test, and each would
    /// otherwise load the whole folder again.
    /// </summary>
    private static readonly SpriteCatalog catalog = SpriteCatalog.Load(ArtFolder.Path);

    /// <summary>
    /// Five states of four frames give 20 names, from idle_0 to attack_3. This field must stay
    /// above the required list: static fields are initialized in the order they are written, and
    /// that list reads this one.
    /// </summary>
    private static readonly string[] heroFrames =
        [.. new[] { "idle", "walk", "eat", "drill", "attack" }.SelectMany(s => Enumerable.Range(0, 4).Select(i => $"{s}_{i}"))];

    // Names the game's code and scenes refer to; "a_0..3" stands for a_0, a_1, a_2, a_3.
    private static readonly string[] required =
    [
        .. new[] { "default", "robot", "cat" }.SelectMany(skin => heroFrames.Select(f => $"hero/{skin}/{f}")),
        "tiles/plain", "tiles/numbers", "tiles/add", "tiles/subtract", "tiles/multiply", "tiles/divide", "tiles/amount",
        "tiles/square", "tiles/secret",
        .. new[] { "", "sea_", "desert_" }.SelectMany(land => new[] { "day", "night" }.SelectMany(time => new[]
            { $"floor/{land}{time}", $"floor/{land}{time}_alt", $"wall/{land}{time}", $"ui/sky_{land}{time}" })),
        "pad/default", "pad/up", "pad/right", "pad/down", "pad/left",
        "objects/zone_add", "objects/zone_subtract", "objects/color_switch_0..1", "objects/portal_0..3", "objects/portal_link",
        "objects/treadmill_0..3", "objects/wall_break", "objects/wall_break_0..3", "objects/drill", "objects/wall_switch_up",
        "objects/wall_switch_down", "objects/wall_switch_once_up", "objects/wall_switch_once_down", "objects/wall_red_closed", "objects/wall_red_open", "objects/wall_blue_closed",
        "objects/wall_blue_open", "objects/saw",
        "ui/panel", "ui/panel_dark", "ui/button", "ui/button_pressed", "ui/button_disabled",
        "ui/icon_pause", "ui/icon_play", "ui/icon_home", "ui/icon_restart", "ui/icon_next", "ui/icon_back", "ui/icon_tip",
        "ui/icon_music", "ui/icon_sound", "ui/icon_close", "ui/icon_lock", "ui/icon_speed",
        "ui/star_full", "ui/star_empty", "ui/star_small_full", "ui/star_small_empty",
        "ui/slider_track", "ui/slider_fill", "ui/slider_knob", "ui/checkbox_on", "ui/checkbox_off", "ui/white",
        "ui/world_1", "ui/world_2", "ui/world_3", "ui/world_1_night", "ui/world_2_night", "ui/world_3_night",
        "ui/map_meadow_day", "ui/map_meadow_night", "ui/map_sea_day", "ui/map_sea_night", "ui/map_desert_day", "ui/map_desert_night",
        "ui/level_button", "ui/trail_dot", "ui/icon_moon",
        "story/intro_0..3", "story/cutscene_1..2", "story/outro_0..2",
        "fx/sparkle", "fx/puff", "fx/particle_circle",
    ];

    /// <summary>
    /// Turns "objects/portal_0..3" into four names, portal_0 to portal_3; a name without a range
    /// comes back alone. Enumerable.Range takes a count and not an end, hence to - from + 1.
    /// </summary>
    private static IEnumerable<string> Expand(string name)
    {
        var range = RangePattern().Match(name);
        if (!range.Success)
        {
            return [name];
        }
        var (from, to) = (int.Parse(range.Groups[2].Value), int.Parse(range.Groups[3].Value));
        return Enumerable.Range(from, to - from + 1).Select(i => range.Groups[1].Value + i);
    }

    /// <summary>
    /// The first group is greedy and ends at the underscore right before the numbers, so
    /// "objects/wall_break_0..3" keeps "objects/wall_break_" as its prefix.
    /// </summary>
    [GeneratedRegex(@"^(.*_)(\d+)\.\.(\d+)$")]
    private static partial Regex RangePattern();

    /// <summary>
    /// Matches a name that ends in a number, whether or not it is an animation: "ui/world_1"
    /// matches, "ui/world_1_night" does not.
    /// </summary>
    [GeneratedRegex(@"^(.*)_(\d+)$")]
    private static partial Regex FramePattern();

    [Fact]
    public void EveryNameTheGameUsesIsDrawn()
    {
        var missing = required.SelectMany(Expand).Where(n => !catalog.Contains(n)).ToArray();
        Assert.True(missing.Length == 0, "Missing sprites: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheReadmeListsEverySprite()
    {
        var readme = File.ReadAllText(Path.Combine(ArtFolder.Path, "README.md"));
        var unlisted = catalog.Names.Where(n => !readme.Contains('`' + n + '`', StringComparison.Ordinal)
                                               && !readme.Contains('`' + FramePattern().Replace(n, "$1_") , StringComparison.Ordinal)
                                               && !readme.Contains('`' + n[..(n.LastIndexOf('/') + 1)] + "*", StringComparison.Ordinal)).ToArray();
        Assert.True(unlisted.Length == 0, "Not in content/art/README.md: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void EverySvgIsPlainSelfContainedArt()
    {
        // Problems are gathered over the whole set and reported together, so one run shows all
        // that has to be mended.
        var problems = new List<string>();
        foreach (var sprite in catalog.Sprites)
        {
            var doc = XDocument.Load(sprite.SourcePath, LoadOptions.SetLineInfo);
            foreach (var element in doc.Descendants())
            {
                var local = element.Name.LocalName;
                // The local name leaves out any namespace prefix, so an element written as
                // svg:text is caught too.
                if (local is "text" or "tspan" or "image" or "script" or "foreignObject" or "use")
                {
                    problems.Add($"{sprite.Name}: <{local}> (the game draws text; art holds only shapes)");
                }
                foreach (var attribute in element.Attributes())
                {
                    var value = attribute.Value;
                    // The plain xmlns attribute has to hold a web address, so it is let through. A
                    // prefixed declaration such as xmlns:xlink has the local name "xlink" and is
                    // reported.
                    if (value.Contains("http", StringComparison.OrdinalIgnoreCase) && attribute.Name.LocalName != "xmlns")
                    {
                        problems.Add($"{sprite.Name}: outside reference in {attribute.Name.LocalName}");
                    }
                    foreach (Match reference in UrlPattern().Matches(value))
                    {
                        // Searches the whole document for the id, so a gradient or clip may be
                        // defined after the shape that uses it.
                        if (doc.Descendants().All(e => (string?)e.Attribute("id") != reference.Groups[1].Value))
                        {
                            problems.Add($"{sprite.Name}: url(#{reference.Groups[1].Value}) names nothing");
                        }
                    }
                }
            }
            // Compared as text, so the box must start at 0 0 and use single spaces: a 128x128
            // sprite needs exactly "0 0 128 128".
            var viewBox = (string?)doc.Root!.Attribute("viewBox");
            if (viewBox != $"0 0 {sprite.SvgSize.X} {sprite.SvgSize.Y}")
            {
                problems.Add($"{sprite.Name}: the view box '{viewBox}' differs from the size {sprite.SvgSize.X}x{sprite.SvgSize.Y}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlPattern();

    [Fact]
    public void EverySpriteRasterizesWithoutErrorAndShowsSomething()
    {
        using var log = Log.Capture();
        // Loaded again inside the capture, so that errors logged while loading count as well as
        // those from rasterizing.
        var reloaded = SpriteCatalog.Load(ArtFolder.Path);
        // The loop body runs on several threads at once, which a plain list would not survive; the
        // assertions wait until the loop has ended.
        var blank = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(reloaded.Sprites, sprite =>
        {
            var image = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath));
            var opaque = 0;
            // Alpha is the fourth byte of each pixel, so the walk starts at 3 and steps by 4. A
            // 128x128 picture has 16384 pixels and needs at least 819 of them, a twentieth, with
            // alpha above 128.
            for (var i = 3; i < image.Rgba.Length; i += 4)
            {
                opaque += image.Rgba[i] > 128 ? 1 : 0;
            }
            if (opaque < image.Width * image.Height / 20)
            {
                blank.Add(sprite.Name);
            }
        });
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(catalog.Count, reloaded.Count);
        Assert.True(blank.IsEmpty, "Nearly empty pictures: " + string.Join(", ", blank));
    }

    [Fact]
    public void SkinsAreWholeSetsOfTheSameFrames()
    {
        // "hero/cat/idle_0" splits into three parts: the second is the skin to group by, the third
        // the frame.
        var skins = catalog.Names.Where(n => n.StartsWith("hero/", StringComparison.Ordinal))
            .GroupBy(n => n.Split('/')[1], n => n.Split('/')[2]).ToArray();
        Assert.True(skins.Length >= 3);
        foreach (var skin in skins)
        {
            // Both sides are sorted the same way because Assert.Equal compares in order; a missing
            // frame and an extra one both fail.
            Assert.Equal(heroFrames.Order(StringComparer.Ordinal), skin.Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void AnimationFramesShareOneSize()
    {
        // Groups by the name without its last number, so hero/cat/walk_0 to walk_3 form one set.
        // Numbered pictures that are not animations, such as ui/world_1 to ui/world_3, are held to
        // one size as well.
        var sets = catalog.Sprites.Select(s => (Sprite: s, Match: FramePattern().Match(s.Name)))
            .Where(x => x.Match.Success).GroupBy(x => x.Match.Groups[1].Value, x => x.Sprite);
        foreach (var set in sets)
        {
            // Tuples compare by value, so one distinct entry means that width, height and pivot
            // all agree. A difference would make the picture jump as frames change.
            var sizes = set.Select(s => (s.PixelWidth, s.PixelHeight, s.Pivot)).Distinct().ToArray();
            Assert.True(sizes.Length == 1, $"Frames of {set.Key} differ in size or pivot");
        }
        // Goes across skins and states, where the sets above compare only within one state; only
        // the width is compared here.
        var heroSizes = catalog.Sprites.Where(s => s.Name.StartsWith("hero/", StringComparison.Ordinal)).Select(s => s.PixelWidth).Distinct();
        Assert.Single(heroSizes);
    }

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/panel_dark")]
    [InlineData("ui/button")]
    [InlineData("ui/button_pressed")]
    [InlineData("ui/button_disabled")]
    [InlineData("ui/slider_track")]
    [InlineData("ui/slider_fill")]
    [InlineData("ui/white")]
    public void NineSliceSpritesHaveBordersThatLeaveAMiddle(string name)
    {
        var sprite = catalog.Get(name);
        Assert.NotNull(sprite.Border);
        var border = sprite.Border.Value;
        // The width must keep at least one pixel between the borders, while the height may be used
        // up entirely: borders of 32 and 32 fail on a width of 64 but pass on a height of 64.
        Assert.True(border.Left + border.Right < sprite.PixelWidth, $"{name}: left and right edges cover the width");
        Assert.True(border.Bottom + border.Top <= sprite.PixelHeight, $"{name}: top and bottom edges cover more than the height");
    }

    /// <summary>
    /// Takes the names from WorldLook, so a changed look is checked without a list to keep here.
    /// Three worlds, by day and by night, with three names each give 18 rows.
    /// </summary>
    public static TheoryData<string> GroundArt()
    {
        var names = new TheoryData<string>();
        foreach (var world in new[] { 1, 2, 3 })
        {
            foreach (var night in new[] { false, true })
            {
                var look = Toddo.Scenes.Play.WorldLook.For(world, night);
                names.Add(look.Floor);
                names.Add(look.Floor + "_alt");
                names.Add(look.Wall);
            }
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(GroundArt))]
    public void GroundArtFillsItsWholeCell(string name)
    {
        // Laid edge to edge, a floor or wall with a see-through pixel would show the sky between cells.
        var sprite = catalog.Get(name);
        // The exact size is checked first because the position in the failure message below is
        // worked out with a row length of 128.
        Assert.Equal((128, 128), (sprite.PixelWidth, sprite.PixelHeight));
        var image = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath));
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            // Turns the byte index back into column and row: for i = 519 the pixel is 519 / 4 =
            // 129, which is column 1 of row 1.
            Assert.True(image.Rgba[i] == 255, $"{name}: pixel {i / 4 % 128},{i / 4 / 128} is not opaque");
        }
    }

    [Fact]
    public void TheWholeSetPacksIntoTheAtlas()
    {
        // A new, empty folder means that no earlier result can be picked up in place of a real
        // build.
        var cache = Directory.CreateTempSubdirectory("toddo-atlas-");
        try
        {
            using var log = Log.Capture();
            var atlas = AtlasBuilder.Build(ArtFolder.Path, cache.FullName);
            // The log goes to the test output before the assertions, so it can be read when one of
            // them fails.
            foreach (var line in log.Lines)
            {
                output.WriteLine(line.Text);
            }
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
            // Only the atlas keys are sorted here, so this also relies on the catalogue giving its
            // names in ordinal order.
            Assert.Equal(catalog.Names, atlas.Regions.Keys.Order(StringComparer.Ordinal));
        }
        finally
        {
            cache.Delete(recursive: true);
        }
    }
}
