using System.Numerics;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

public sealed partial class MainMenuSceneBuilder
{
    /// <summary>
    /// The skin button in the corner of the map and the skin panel it opens; wearing a look there
    /// dresses the little heroes on the maps' trails too.
    /// </summary>
    private void BuildSkinMenu()
    {
        var skins = HeroSkins.Load(GameScenes.ContentDirectory);
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        var canvas = UiKit.Canvas(scene, "SkinCanvas", 20);
        SkinPanel panel = null!;

        // The button comes first, so the open panel and its shade lie over it.
        var open = UiKit.IconButton(canvas.Owner, "SkinButton", "ui/icon_skin", UiKit.BottomLeft, new Vector2(320f, 26f), 140f, () =>
        {
            panel.Root.SetActive(true);
            panel.Snap.SkinMenuStart();
            stars.StopSkinButtonShine();
        });
        // A cream tag above the button, so its name reads on the day and the night map alike.
        var tag = UiKit.Panel(open.Owner, "SkinButtonTag", UiKit.Top, new Vector2(0f, 66f), new Vector2(200f, 60f));
        UiKit.Label(tag, "SkinButtonLabel", GameText.Get("skins.button"), UiKit.Centre, new Vector2(0f, 2f), new Vector2(180f, 50f), 38f);
        stars.SkinButtons = [open.Owner];

        panel = SkinPanel.Build(canvas.Owner, skins, catalog, () => panel.Root.SetActive(false), () => DressTrailHeroes(skins));
        DressTrailHeroes(skins);
    }

    /// <summary>The little aXel on each map's trail wears the stored skin too.</summary>
    private void DressTrailHeroes(IReadOnlyList<HeroSkin> skins)
    {
        var number = Preferences.GetInt(PreferenceKeys.SkinNumber);
        var folder = number >= 0 && number < skins.Count ? skins[number].Folder : HeroSkins.DefaultFolder;
        Sprite?[] frames = [.. Enumerable.Range(0, 4).Select(f => UiKit.Art($"hero/{folder}/idle_{f}"))];
        foreach (var map in new[] { "WorldOne", "ShadowOne" })
        {
            if (scene.FindAny(map + "Hero")?.GetComponent<TrailMarker>() is { } marker)
            {
                marker.Frames = frames;
            }
        }
    }
}
