using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelSceneBuilder
{
    /// <summary>The flow behaviours, the fades, then every panel over the level in drawing order.</summary>
    private PanelParts BuildPanels(HeroParts hero)
    {
        var menuCanvas = UiKit.Canvas(scene, "MenuCanvas", 20);
        var flow = BuildFlow();
        var panels = new PanelContext(menuCanvas.Owner, level, flow);
        // The looks panel and the cards that open it point at each other. The buttons only follow
        // these links when pressed, and by then every panel is built.
        SkinPanel? looks = null;
        SceneObject? newSkinCard = null;
        var start = StartPanelBuilder.Build(panels);
        var pauseMenu = PauseMenuBuilder.Build(panels, () => looks!.Open());
        var tips = TipsMenuBuilder.Build(panels);
        var audio = AudioMenuBuilder.Build(panels);
        looks = BuildSkinPanel(panels, hero, () => newSkinCard!);
        var win = WinPanelBuilder.Build(panels, looks, skins);
        newSkinCard = win.NewSkinCard;
        return new PanelParts(flow, start, pauseMenu, tips, audio, looks, win);
    }

    /// <summary>The pause object (pause script, music, transitions) and the two fades: between panels, and over a scene change.</summary>
    private LevelFlow BuildFlow()
    {
        var pauseObject = scene.Create("Pause");
        var pause = pauseObject.AddComponent<PauseScript>();
        var music = pauseObject.AddComponent<AudioSource>();
        music.Clip = Sounds.Music(level.Music);
        music.Loop = true;
        music.OutputGroup = Sounds.Group(MixerNames.Music);
        var transitions = pauseObject.AddComponent<MenuTransitionManager>();

        var fadeCanvas = UiKit.Canvas(scene, "FadeCanvas", 100);
        var menuFade = UiKit.Fill(fadeCanvas.Owner, "MenuTransition");
        var menuFadeImage = menuFade.AddComponent<Image>();
        menuFadeImage.Sprite = null;
        menuFadeImage.Color = Palette.Paper.WithAlpha(0f);
        menuFadeImage.RaycastTarget = false;
        var menuFader = menuFade.AddComponent<FadeAnimator>();
        menuFader.EndOnStart = false;
        menuFader.FadeTime = 0.2f;
        transitions.MenuTransition = menuFader;
        transitions.MenuTransTime = 0.25f;

        var cover = UiKit.Fill(fadeCanvas.Owner, "LevelLoader");
        var coverImage = cover.AddComponent<Image>();
        coverImage.Sprite = null;
        coverImage.Color = (Night ? Palette.Night : Palette.Ink).WithAlpha(1f);
        coverImage.RaycastTarget = true;
        var fader = cover.AddComponent<FadeAnimator>();
        var loader = cover.AddComponent<LevelLoader>();
        loader.transition = fader;
        loader.transitionTime = 0.6f;
        return new LevelFlow(pauseObject, pause, transitions, loader);
    }

    /// <summary>
    /// The skin panel of the hub; a look worn here goes on the level's hero at once. Opened from the
    /// win panel's new-look card, it goes back to the win panel without that card: the look is seen to.
    /// </summary>
    private SkinPanel BuildSkinPanel(PanelContext panels, HeroParts hero, Func<SceneObject> newSkinCard)
    {
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        var transitions = panels.Flow.Transitions;
        return SkinPanel.Build(panels.Canvas, skins, catalog, () =>
        {
            if (transitions.FromWin)
            {
                newSkinCard().SetActive(false);
            }
            transitions.FromSkinToPause();
        }, hero.Skin.SkinAssign);
    }
}
