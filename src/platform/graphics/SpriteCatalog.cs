using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>
/// Every sprite of the art folder by name, read from the SVG headers and sidecars only (nothing is
/// rasterized), so it works headless. Names are paths below the art folder without ".svg", with
/// forward slashes: "hero/default/idle_0", "tiles/plain".
/// </summary>
public sealed partial class SpriteCatalog
{
    /// <summary>SVG units per world unit when no sidecar says otherwise: one grid cell.</summary>
    public const float DefaultUnitsPerWorldUnit = 128f;

    private readonly Dictionary<string, Sprite> sprites;

    private SpriteCatalog(string artDirectory, float displayScale, Dictionary<string, Sprite> sprites)
    {
        ArtDirectory = artDirectory;
        DisplayScale = displayScale;
        this.sprites = sprites;
    }

    /// <summary>The folder the catalog was read from.</summary>
    public string ArtDirectory { get; }

    /// <summary>The factor every raster size was multiplied by (the size the art is shown at).</summary>
    public float DisplayScale { get; }

    public int Count => sprites.Count;

    /// <summary>All sprite names, in ordinal order.</summary>
    public IEnumerable<string> Names => sprites.Keys.Order(StringComparer.Ordinal);

    public IEnumerable<Sprite> Sprites => Names.Select(n => sprites[n]);

    /// <summary>The sprite of that name; throws <see cref="KeyNotFoundException"/> naming it when absent.</summary>
    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite
            : throw new KeyNotFoundException($"No sprite named '{name}' in the art folder '{ArtDirectory}' (expected file {name}.svg).");

    public bool TryGet(string name, out Sprite sprite)
    {
        if (sprites.TryGetValue(name, out var found))
        {
            sprite = found;
            return true;
        }
        sprite = null!;
        return false;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>
    /// Reads every <c>**/*.svg</c> below <paramref name="artDirectory"/>. An SVG whose header
    /// is broken is logged at error level and left out; a broken sidecar is logged and its
    /// sprite keeps the defaults; a missing folder gives an empty
    /// catalog (logged). <paramref name="displayScale"/> multiplies every raster size.
    /// </summary>
    public static SpriteCatalog Load(string artDirectory, float displayScale = 1f)
    {
        if (!(displayScale > 0 && float.IsFinite(displayScale)))
        {
            throw new ArgumentOutOfRangeException(nameof(displayScale), displayScale, "The display scale must be above 0.");
        }
        var root = Path.GetFullPath(artDirectory);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (!Directory.Exists(root))
        {
            Log.Error($"Art folder not found: {root}");
            return new SpriteCatalog(root, displayScale, sprites);
        }
        var folderDefaults = new Dictionary<string, SpriteSettings>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                var sprite = Read(root, path, displayScale, folderDefaults);
                sprites[sprite.Name] = sprite;
            }
            catch (Exception e) when (e is ArtFormatException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"Sprite left out: {e.Message}");
            }
        }
        return new SpriteCatalog(root, displayScale, sprites);
    }

    /// <summary>The sprite's name for an SVG path below the art folder.</summary>
    public static string NameOf(string artRoot, string svgPath) =>
        Path.ChangeExtension(Path.GetRelativePath(artRoot, svgPath), null).Replace('\\', '/');

    private static Sprite Read(string root, string path, float displayScale, Dictionary<string, SpriteSettings> folderDefaults)
    {
        var size = SvgHeader.ReadSize(path);
        var own = Path.ChangeExtension(path, SpriteSettings.Extension);
        var settings = ReadSettings(own).Over(FolderSettings(root, Path.GetDirectoryName(path)!, folderDefaults));
        var scale = (settings.RasterScale ?? 1f) * displayScale;
        return new Sprite
        {
            Name = NameOf(root, path),
            PixelWidth = Pixels(size.X * scale),
            PixelHeight = Pixels(size.Y * scale),
            Pivot = settings.Pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = (settings.UnitsPerWorldUnit ?? DefaultUnitsPerWorldUnit) * scale,
            Border = settings.Border?.Scaled(scale),
            RasterScale = scale,
            SvgSize = size,
            SourcePath = path,
        };
    }

    // A folder's defaults over its parent's, up to the art folder; each folder is read once.
    private static SpriteSettings FolderSettings(string root, string folder, Dictionary<string, SpriteSettings> cache)
    {
        if (cache.TryGetValue(folder, out var known))
        {
            return known;
        }
        var file = Path.Combine(folder, SpriteSettings.FolderFileName);
        var here = ReadSettings(file);
        var parent = Path.GetDirectoryName(folder);
        var combined = folder.Length > root.Length && parent is not null ? here.Over(FolderSettings(root, parent, cache)) : here;
        cache[folder] = combined;
        return combined;
    }

    // A broken sidecar is logged and its sprite keeps the defaults, so the picture is still drawn.
    private static SpriteSettings ReadSettings(string file)
    {
        if (!File.Exists(file))
        {
            return SpriteSettings.Empty;
        }
        try
        {
            return SpriteSettings.Parse(File.ReadAllText(file), file);
        }
        catch (ArtFormatException e)
        {
            Log.Error($"Sprite settings ignored: {e.Message}");
            return SpriteSettings.Empty;
        }
    }

    // Rounded up so nothing is cut, but a hair over a whole number (float noise) is not a new pixel.
    private static int Pixels(float length) => Math.Max(1, (int)Math.Ceiling(length - 0.001f));
}
