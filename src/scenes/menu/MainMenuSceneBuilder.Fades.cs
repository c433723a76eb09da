using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>Seconds the menu fade takes between two screens of the hub.</summary>
    private const float MenuFadeTime = 0.28f;

    // The world fades are dark covers the story changes hide behind; each opens from full cover
    // when its holder is shown. The menu fade is a quicker one for going between maps and menus;
    // the loader's cover opens the scene and covers it again before a level loads.
    private void BuildFades()
    {
        var fadeCanvas = UiKit.Canvas(scene, "FadeCanvas", 100);
        var root = fadeCanvas.Owner;
        (menu.WorldOneTransition, menu.WorldOnetransition) = Fade(root, "WorldOneTransition", Palette.Ink);
        (menu.WorldTwoTransition, menu.WorldTwotransition) = Fade(root, "WorldTwoTransition", Palette.Ink);
        (menu.WorldThreeTransition, menu.WorldThreetransition) = Fade(root, "WorldThreeTransition", Palette.Ink);
        (menu.WorldThreeCutsceneTransition, menu.WorldThreeCutscenetransition) = Fade(root, "WorldThreeCutsceneTransition", Palette.Ink);
        (menu.ShadowWorldOneTransition, menu.ShadowWorldOnetransition) = Fade(root, "ShadowWorldOneTransition", Palette.Night);
        (menu.ShadowWorldTwoTransition, menu.ShadowWorldTwotransition) = Fade(root, "ShadowWorldTwoTransition", Palette.Night);
        (menu.ShadowWorldThreeTransition, _) = Fade(root, "ShadowWorldThreeTransition", Palette.Night);
        (menu.OutroTransition, menu.Outrotransition) = Fade(root, "OutroTransition", Palette.Ink);

        var (menuFade, menuFader) = Fade(root, "MenuTransition", Palette.Ink);
        menuFader.EndOnStart = false;
        menuFader.FadeTime = MenuFadeTime;
        menuFade.GetComponent<Image>()!.Color = Palette.Ink.WithAlpha(0f);
        menuFade.GetComponent<Image>()!.RaycastTarget = false;
        menuFade.SetActive(true);
        menu.MenuTransition = menuFader;
        menu.MenuTransTime = MenuFadeTime + 0.05f;

        var (cover, coverFader) = Fade(root, "LevelLoader", Palette.Ink);
        cover.SetActive(true);
        loader = cover.AddComponent<LevelLoader>();
        loader.transition = coverFader;
        loader.transitionTime = 0.6f;
    }

    /// <summary>A full-screen cover and its fade, hidden until a change shows it.</summary>
    private static (SceneObject Holder, FadeAnimator Fader) Fade(SceneObject parent, string name, Color color)
    {
        var holder = UiKit.Fill(parent, name);
        var image = holder.AddComponent<Image>();
        image.Sprite = UiKit.Art("ui/white");
        image.Color = color.WithAlpha(1f);
        image.RaycastTarget = true;
        var fader = holder.AddComponent<FadeAnimator>();
        holder.SetActive(false);
        return (holder, fader);
    }
}
