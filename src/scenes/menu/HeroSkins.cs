using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Graphics;

namespace Toddo.Scenes.Menu;

/// <summary>One of the hero's looks: its number, its art folder under hero/, and how it is unlocked.</summary>
/// <param name="Stars">The star total that unlocks it; 0 for the free default and the secret skin.</param>
internal sealed record HeroSkin(int Number, string Folder, int Stars, bool Secret);

/// <summary>
/// Every skin in skin-number order: the default (0), the unlockable skins of content/skins/skins.txt
/// (1, 2, … as the win panel numbers them) and the secret skin last. Every hero and preview uses
/// this one order, so a stored skin number means the same look everywhere.
/// </summary>
internal static class HeroSkins
{
    public const string DefaultFolder = "default";
    public const string SecretFolder = "secret";

    public static IReadOnlyList<HeroSkin> Load(string contentDirectory)
    {
        var skins = new List<HeroSkin> { new(0, DefaultFolder, 0, false) };
        foreach (var (folder, stars) in SkinList.Load(contentDirectory))
        {
            skins.Add(new HeroSkin(skins.Count, folder, stars, false));
        }
        skins.Add(new HeroSkin(skins.Count, SecretFolder, 0, true));
        return skins;
    }

    /// <summary>The override sets of the skins, indexed by skin number, for an animator built by <see cref="HeroAnimations.Build"/>.</summary>
    public static List<AnimatorOverrides> OverrideSets(IReadOnlyList<HeroSkin> skins, SpriteCatalog? catalog) =>
        [.. skins.Select(s => HeroAnimations.Overrides(s.Folder, catalog))];
}
