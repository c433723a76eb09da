using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>
    /// The skin menu the maps' looks buttons open; wearing a look there dresses the little heroes
    /// on the maps' trails too. Closing it goes back to the map it was opened from.
    /// </summary>
    private void BuildSkinMenu()
    {
        var skins = HeroSkins.Load(GameScenes.ContentDirectory);
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        var panel = SkinPanel.Build(screenCanvas.Owner, skins, catalog, menu.FromSkinMenuToWorld, () => DressTrailHeroes(skins));
        menu.SkinMenu = panel.Root;
        menu.SkinMenuShown = panel.Open;
        stars.SkinButtons = [.. maps.Select(m => m.Bar.Skin.Owner)];
        stars.NightButtons = [.. maps.Where(m => !m.Night).Select(m => m.Bar.Switch.Owner)];
        foreach (var map in maps.Where(m => !m.Night))
        {
            map.Bar.Switch.OnClick.AddListener(stars.StopNightButtonShine);
            map.Bar.Switch.OnClick.AddListener(stars.SecondAchievementInNight);
        }
        DressTrailHeroes(skins);
    }

    /// <summary>The little aXel on each map's trail wears the stored skin too.</summary>
    private void DressTrailHeroes(IReadOnlyList<HeroSkin> skins)
    {
        var number = Preferences.GetInt(PreferenceKeys.SkinNumber);
        var folder = number >= 0 && number < skins.Count ? skins[number].Folder : HeroSkins.DefaultFolder;
        Sprite?[] frames = [.. Enumerable.Range(0, 4).Select(f => UiKit.Art($"hero/{folder}/idle_{f}"))];
        foreach (var map in maps)
        {
            if (scene.FindAny(map.Root.Name + "Hero")?.GetComponent<TrailMarker>() is { } marker)
            {
                marker.Frames = frames;
            }
        }
    }
}
