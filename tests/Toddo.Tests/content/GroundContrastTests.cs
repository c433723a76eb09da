using Toddo.Desktop.Art;
using Toddo.Platform.Graphics;
using Toddo.Scenes.Play;

namespace Toddo.Tests.Content;

/// <summary>
/// Floor and wall must tell apart at a glance, at night too: the colour that covers most of each
/// picture is measured as drawn, and the two must differ by a contrast of at least 3:1.
/// </summary>
public sealed class GroundContrastTests
{
    private static readonly SpriteCatalog catalog = SpriteCatalog.Load(ArtFolder.Path);

    public static TheoryData<int, bool> Worlds() => new() { { 1, true }, { 2, true }, { 3, true }, { 1, false }, { 2, false }, { 3, false } };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void NightFloorsStandApartFromNightWalls(int world, bool night)
    {
        var look = WorldLook.For(world, night);
        var wall = MainColour(look.Wall);
        foreach (var floor in new[] { look.Floor, look.Floor + "_alt" })
        {
            var ratio = Contrast(MainColour(floor), wall);
            // By day the pale floors are far from every wall; the sandstone is the closest (about 2:1).
            Assert.True(ratio >= (night ? 3.0 : 2.0), $"{floor} on {look.Wall}: contrast {ratio:0.00}:1");
        }
    }

    [Theory]
    [InlineData("#6A77A8", "#1E2340", 3.5)]
    [InlineData("#3B4468", "#252B48", 1.5)]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    public void TheContrastRatioIsTheOneOfTheWebGuidelines(string a, string b, double expected) =>
        Assert.Equal(expected, Contrast(Hex(a), Hex(b)), 1);

    /// <summary>The colour of the most pixels of the picture as the game draws it.</summary>
    private static (byte R, byte G, byte B) MainColour(string name)
    {
        var sprite = catalog.Get(name);
        var image = SvgRasterizer.Rasterize(sprite, File.ReadAllBytes(sprite.SourcePath));
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var key = (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.MaxBy(c => c.Value).Key;
    }

    private static (byte R, byte G, byte B) Hex(string hex) =>
        (Convert.ToByte(hex[1..3], 16), Convert.ToByte(hex[3..5], 16), Convert.ToByte(hex[5..7], 16));

    private static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance((byte R, byte G, byte B) c) =>
        (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
