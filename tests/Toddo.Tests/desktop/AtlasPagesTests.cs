/*
 * Draws six one-colour SVG pictures into a temporary folder, packs them with AtlasBuilder, and
 * checks how pages are divided, kept on disk and put on the GPU. xUnit makes a new instance for
 * each test, so the pictures are fresh and the cache folder does not exist yet. A first Build
 * fills the cache and a second one with unchanged pictures reads it, which is how the tests get
 * hold of a cached atlas. Only the last test opens a window, because AtlasTextures uploads to the
 * GPU.
 */
using Raylib_cs;
using Toddo.Desktop;
using Toddo.Desktop.Art;
using Toddo.Desktop.Drawing;
using Toddo.Platform.Core;

namespace Toddo.Tests.Desktop;

/// <summary>The art atlas: pages by folder, the cache on disk, and pages on the GPU only while a scene draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class AtlasPagesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("toddo-atlas-pages-").FullName;

    public AtlasPagesTests()
    {
        Svg("tiles/plain", 64, 64, "#FFC83D");
        Svg("tiles/minus", 64, 48, "#F6A6A6");
        Svg("hero/cat/idle", 96, 96, "#8BD346");
        Svg("hero/robot/idle", 96, 96, "#D2E4FA");
        Svg("story/meadow", 1024, 768, "#A8E6A1");
        Svg("story/star", 128, 128, "#E3D7F7");
    }

    private string Art => Path.Combine(root, "art");

    /// <summary>
    /// Not created by the constructor: one test tells by its absence that Build wrote nothing
    /// there.
    /// </summary>
    private string Cache => Path.Combine(root, "cache");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void FoldersNeverShareAPageAndALargePictureHasItsOwn()
    {
        var atlas = AtlasBuilder.Build(Art, Cache);

        int Page(string name) => atlas.Regions[name].Page;
        Assert.Equal(Page("tiles/plain"), Page("tiles/minus"));
        // Five names must give five pages. The two hero folders are kept apart, and story/star is
        // not on the page of story/meadow although they share a folder.
        Assert.Equal(5, new[] { "tiles/plain", "hero/cat/idle", "hero/robot/idle", "story/meadow", "story/star" }.Select(Page).Distinct().Count());
        var meadow = atlas.Pages[Page("story/meadow")];
        Assert.Equal((1024 + (2 * AtlasBuilder.Padding), 768 + (2 * AtlasBuilder.Padding)), (meadow.Width, meadow.Height));
        Assert.DoesNotContain(atlas.Regions, r => r.Key != "story/meadow" && r.Value.Page == Page("story/meadow"));
    }

    [Fact]
    public void PagesReadBackFromTheCacheHoldEachPictureAsItRasterizes()
    {
        var built = AtlasBuilder.Build(Art, Cache);
        var cached = AtlasBuilder.Build(Art, Cache);

        Assert.False(built.FromCache);
        Assert.True(cached.FromCache);
        // Nothing has asked for pixels yet, so opening a cached atlas must not have read a page.
        // CopyPixels below then has to fetch them from disk.
        Assert.All(cached.Pages, p => Assert.False(p.IsLoaded));
        Assert.Equal(built.Regions.OrderBy(r => r.Key, StringComparer.Ordinal), cached.Regions.OrderBy(r => r.Key, StringComparer.Ordinal));
        foreach (var name in new[] { "tiles/minus", "hero/cat/idle", "story/meadow" })
        {
            var sprite = cached.Sprites.Get(name);
            var expected = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath)).Rgba;
            Assert.Equal(expected, cached.CopyPixels(name));
        }
    }

    [Fact]
    public void AChangedPictureRebuildsTheCache()
    {
        AtlasBuilder.Build(Art, Cache);
        // The new picture has the same name, dimensions and file length as the old one; only the
        // colour differs. A check by length alone would miss it.
        Svg("tiles/plain", 64, 64, "#2B2D42");

        var again = AtlasBuilder.Build(Art, Cache);

        Assert.False(again.FromCache);
        var region = again.Regions["tiles/plain"];
        var page = again.Pages[region.Page].Rgba;
        // Byte offset of the pixel 32 right and 32 down in the 64×64 picture, at four bytes a
        // pixel. A region at (2, 2) on a page 100 wide would give (34 * 100 + 34) * 4 = 13736.
        var centre = ((((region.Y + 32) * again.Pages[region.Page].Width) + region.X + 32) * 4);
        Assert.Equal([0x2B, 0x2D, 0x42, 0xFF], page[centre..(centre + 4)]);
    }

    [Fact]
    public void ADamagedPageFileDrawsBlankAndTheNextStartBuildsAgain()
    {
        AtlasBuilder.Build(Art, Cache);
        // Opened while the files are still whole. Its pages are not in memory yet, so the damage
        // done next is met only when Rgba is read.
        var cached = AtlasBuilder.Build(Art, Cache);
        var file = Path.Combine(Cache, $"atlas-{cached.Regions["story/meadow"].Page}.rgba.z");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..40]);

        using var log = Log.Capture();
        // Reading Rgba loads the page, so the log must already be captured here. The failure shows
        // as zero bytes and a logged error, not as an exception.
        var pixels = cached.Pages[cached.Regions["story/meadow"].Page].Rgba;

        Assert.All(pixels, b => Assert.Equal(0, b));
        Assert.Contains(log.Errors, e => e.Contains("unreadable", StringComparison.Ordinal));
        Assert.False(AtlasBuilder.Build(Art, Cache).FromCache);
    }

    [Fact]
    public void PagesBuiltWithTheGameAreReadWhenTheCacheHasNoneUntilTheArtChanges()
    {
        var ahead = Path.Combine(root, "ahead");
        var built = AtlasBuilder.Build(Art, ahead);

        var read = AtlasBuilder.Build(Art, Cache, builtAhead: ahead);
        // Noted now, because the next Build writes to the cache folder and would hide whether this
        // one did.
        var cacheLeftEmpty = !Directory.Exists(Cache);
        Svg("tiles/plain", 64, 64, "#2B2D42");
        var changed = AtlasBuilder.Build(Art, Cache, builtAhead: ahead);

        Assert.True(read.FromCache);
        Assert.True(cacheLeftEmpty);
        Assert.Equal(built.CopyPixels("story/meadow"), read.CopyPixels("story/meadow"));
        Assert.False(changed.FromCache);
        Assert.True(File.Exists(Path.Combine(Cache, "atlas.index")));
        // The pages built ahead no longer match the changed picture, so this hit can come only
        // from the cache that the previous Build wrote.
        Assert.True(AtlasBuilder.Build(Art, Cache, builtAhead: ahead).FromCache);
    }

    [WindowFact]
    public void APageIsOnTheGPUOnlyWhileASceneDrawsIt()
    {
        var atlas = AtlasBuilder.Build(Art, Cache);
        var tiles = atlas.Regions["tiles/plain"].Page;
        var meadow = atlas.Regions["story/meadow"].Page;
        Assert.True(DesktopHost.OpenWindow(new DesktopOptions { Width = 640, Height = 360 }));
        try
        {
            // Declared inside the try, so the textures are disposed before the finally block
            // closes the window and takes the graphics context with it.
            using var textures = AtlasTextures.For(atlas);
            Assert.Equal(0, textures.UploadedPages);

            // The story scene shows its picture and a tile.
            textures.BeginScene();
            // The last name is in no atlas: Prepare has to pass over it without throwing.
            textures.Prepare(["story/meadow", "tiles/plain", "no/such/sprite"]);
            Assert.True(textures.TryFind("story/meadow", out var picture));
            Assert.True(textures.TryFind("tiles/plain", out _));
            textures.EndFrame();
            Assert.NotEqual(0u, picture.TextureId);
            // Once the page is on the GPU, its copy in main memory has been let go.
            Assert.False(atlas.Pages[meadow].IsLoaded);

            // A level draws the tile only: after its first frame the picture is off the GPU.
            textures.BeginScene();
            Assert.True(textures.TryFind("tiles/plain", out _));
            textures.EndFrame();
            // The picture was not looked up since BeginScene, so its page is gone after EndFrame,
            // while the tile's page stays.
            Assert.Equal(0u, textures.TextureIds[meadow]);
            Assert.NotEqual(0u, textures.TextureIds[tiles]);
            Assert.Equal(1, textures.UploadedPages);

            // Back to the story: the picture goes up again when drawn.
            Assert.True(textures.TryFind("story/meadow", out picture));
            // Prepare was not called for it this time: TryFind alone has to bring the page back.
            Assert.NotEqual(0u, picture.TextureId);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Slashes in the name become folders, which decide the page. One rectangle covers the whole
    /// picture, so its middle has the fill colour. Calling it again with the same name overwrites
    /// the file, which is how a test changes the art.
    /// </summary>
    private void Svg(string name, int width, int height, string fill)
    {
        var path = Path.Combine(Art, name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\"><rect width=\"{width}\" height=\"{height}\" fill=\"{fill}\"/></svg>");
    }
}
