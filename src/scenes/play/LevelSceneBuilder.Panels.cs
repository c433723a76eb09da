using System.Globalization;
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    private Canvas menuCanvas = null!;
    private SceneObject startPanel = null!;
    private SceneObject pauseMenu = null!;
    private SceneObject tipsMenu = null!;
    private SceneObject audioMenu = null!;
    private SceneObject winPanel = null!;
    private SkinPanel skinPanel = null!;
    private SceneObject newSkinCard = null!;
    private SceneObject pauseObject = null!;
    private PauseScript pause = null!;
    private MenuTransitionManager transitions = null!;
    private LevelLoader loader = null!;
    private Button continueButton = null!;
    private Button nextButton = null!;
    private NewWinController win = null!;
    private SceneObject starOne = null!;
    private SceneObject starThree = null!;
    private SceneObject pauseCounter = null!;

    private void BuildPanels()
    {
        menuCanvas = UiKit.Canvas(scene, "MenuCanvas", 20);
        pauseObject = scene.Create("Pause");
        pause = pauseObject.AddComponent<PauseScript>();
        var music = pauseObject.AddComponent<AudioSource>();
        music.Clip = Sounds.Music(level.Music);
        music.Loop = true;
        music.OutputGroup = Sounds.Group("Music");
        transitions = pauseObject.AddComponent<MenuTransitionManager>();

        BuildFades();
        BuildStartPanel();
        BuildPauseMenu();
        BuildTipsMenu();
        BuildAudioMenu();
        BuildSkinPanel();
        BuildWinPanel();
    }

    private void BuildFades()
    {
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
        loader = cover.AddComponent<LevelLoader>();
        loader.transition = fader;
        loader.transitionTime = 0.6f;
    }

    private SceneObject Screen(string name)
    {
        var root = UiKit.Fill(menuCanvas.Owner, name);
        UiKit.Shade(root, name + "Shade");
        return root;
    }

    private void BuildStartPanel()
    {
        startPanel = Screen("StartPanel");
        var starLines = Night ? 1 : 3;
        // A night card has one star line: it is shorter by the two lines it does not have.
        var panel = UiKit.Panel(startPanel, "StartCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 900f - 54f * (3 - starLines)));
        var heading = GameText.Format(Night ? "start.night" : "start.level", level.World, level.Level);
        UiKit.Label(panel, "LevelName", heading, UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 60f), 40f, color: Palette.InkSoft);
        UiKit.Label(panel, "LevelTitle", level.Title, UiKit.Top, new Vector2(0f, -100f), new Vector2(960f, 90f), 70f);
        UiKit.Label(panel, "GoalWords", GoalWords(), UiKit.Top, new Vector2(0f, -205f), new Vector2(960f, 80f), 52f);
        var chip = UiKit.Picture(panel, "GoalChip", "ui/button_primary", UiKit.Top, new Vector2(0f, -300f), new Vector2(360f, 120f));
        chip.PreserveAspect = false;
        UiKit.Label(chip.Owner, "GoalChipText", GoalSymbols(), UiKit.Centre, Vector2.Zero, new Vector2(340f, 100f), 64f);

        var lines = Night
            ? new[] { GameText.Format("start.night_star", level.SecondStar) }
            : new[]
            {
                GameText.Format("start.stars.three", level.ThirdStar),
                GameText.Format("start.stars.two", level.SecondStar),
                GameText.Format("start.stars.one", level.FirstStar),
            };
        for (var i = 0; i < lines.Length; i++)
        {
            UiKit.Label(panel, "StarLine" + (i + 1), lines[i], UiKit.Top, new Vector2(0f, -440f - 54f * i), new Vector2(900f, 52f), 40f, color: Palette.Ink);
        }
        var tip = level.Tips.Count > 0 ? level.Tips[0] : "";
        // The tip follows the star lines, so a night card (one line) has no hole in it.
        var tipLabel = UiKit.Label(panel, "Tip", tip, UiKit.Top, new Vector2(0f, -455f - 54f * lines.Length), new Vector2(940f, 110f), 36f, color: Palette.InkSoft);
        tipLabel.WordWrap = true;
        UiKit.TextButton(panel, "PlayButton", GameText.Get("start.play"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(420f, 120f), primary: true, pause.StartGame);
    }

    private void BuildPauseMenu()
    {
        pauseMenu = Screen("PauseMenu");
        var panel = UiKit.Panel(pauseMenu, "PauseCard", UiKit.Centre, Vector2.Zero, new Vector2(760f, 1000f));
        UiKit.Label(panel, "PauseTitle", GameText.Get("pause.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(700f, 90f), 72f);
        var count = UiKit.Label(panel, "PauseTiles", GameText.Get("pause.tiles"), UiKit.Top, new Vector2(-150f, -140f), new Vector2(420f, 60f), 40f, HorizontalAlignment.Right, Palette.InkSoft);
        _ = count;
        pauseCounter = UiKit.Label(panel, "NumberCounter", "0", UiKit.Top, new Vector2(140f, -140f), new Vector2(120f, 60f), 44f, HorizontalAlignment.Left).Owner;
        var y = -230f;
        continueButton = UiKit.TextButton(panel, "ContinueButton", GameText.Get("pause.continue"), UiKit.Top, new Vector2(0f, y), new Vector2(520f, 100f), primary: true, transitions.ToGame);
        UiKit.TextButton(panel, "RestartButton", GameText.Get("pause.restart"), UiKit.Top, new Vector2(0f, y - 122f), new Vector2(520f, 100f), pause.Restart, loader.OnLevelClick);
        UiKit.TextButton(panel, "TipsButton", GameText.Get("pause.tips"), UiKit.Top, new Vector2(0f, y - 244f), new Vector2(520f, 100f), transitions.ToTippMenu);
        UiKit.TextButton(panel, "SoundButton", GameText.Get("pause.sound"), UiKit.Top, new Vector2(0f, y - 366f), new Vector2(520f, 100f), transitions.ToAudioMenu);
        UiKit.TextButton(panel, "LooksButton", GameText.Get("pause.looks"), UiKit.Top, new Vector2(0f, y - 488f), new Vector2(520f, 100f), () => skinPanel.Open(), transitions.ToSkinMenu);
        UiKit.TextButton(panel, "MenuButton", GameText.Get("pause.menu"), UiKit.Top, new Vector2(0f, y - 610f), new Vector2(520f, 100f), pause.ToMainMenu, loader.OnLevelClick);
    }

    private void BuildTipsMenu()
    {
        tipsMenu = Screen("TippMenu");
        var panel = UiKit.Panel(tipsMenu, "TipsCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 720f));
        UiKit.Label(panel, "TipsTitle", GameText.Get("tips.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 90f), 72f);
        var pager = panel.AddComponent<TipsPager>();
        var markers = panel.AddComponent<TippPageController>();
        var pages = new List<SceneObject>();
        var dots = new Image[4];
        for (var i = 0; i < 4; i++)
        {
            var page = UiKit.Group(panel, "TipPage" + (i + 1), UiKit.Top, new Vector2(0f, -140f), new Vector2(940f, 330f));
            UiKit.Label(page, "PageTitle", GameText.Get($"tips.page.{i + 1}.title"), UiKit.Top, Vector2.Zero, new Vector2(940f, 80f), 56f, color: Palette.Leaf);
            var body = UiKit.Label(page, "PageText", GameText.Get($"tips.page.{i + 1}.text"), UiKit.Top, new Vector2(0f, -90f), new Vector2(920f, 240f), 44f);
            body.WordWrap = true;
            body.VerticalAlignment = VerticalAlignment.Top;
            pages.Add(page);
            dots[i] = UiKit.Picture(panel, "PageMarker" + (i + 1), "ui/checkbox_off", UiKit.Bottom, new Vector2(-120f + 80f * i, 172f), new Vector2(48f, 48f));
        }
        markers.PageNumberOne = dots[0];
        markers.PageNumberTwo = dots[1];
        markers.PageNumberThree = dots[2];
        markers.PageNumberFour = dots[3];
        var on = UiKit.Art("ui/checkbox_on");
        var off = UiKit.Art("ui/checkbox_off");
        (markers.PageOneSelected, markers.PageTwoSelected, markers.PageThreeSelected, markers.PageFourSelected) = (on, on, on, on);
        (markers.PageOneNotSelected, markers.PageTwoNotSelected, markers.PageThreeNotSelected, markers.PageFourNotSelected) = (off, off, off, off);
        pager.Pages = [.. pages];
        pager.Markers = markers;
        pager.PreviousButton = UiKit.IconButton(panel, "PreviousPage", "ui/icon_back", UiKit.BottomLeft, new Vector2(50f, 40f), 110f, pager.PreviousPage).Owner;
        pager.NextButton = UiKit.IconButton(panel, "NextPage", "ui/icon_next", UiKit.BottomRight, new Vector2(-50f, 40f), 110f, pager.NextPage).Owner;
        UiKit.TextButton(panel, "TipsBack", GameText.Get("sound.back"), UiKit.Bottom, new Vector2(0f, 45f), new Vector2(360f, 100f), transitions.FromTippToPause);
    }

    private void BuildAudioMenu()
    {
        audioMenu = Screen("AudioMenu");
        var panel = UiKit.Panel(audioMenu, "SoundCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 600f));
        UiKit.Label(panel, "SoundTitle", GameText.Get("sound.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(900f, 90f), 72f);
        var volume = panel.AddComponent<SetVolume>();
        var mixer = Sounds.Mixer("Master");
        volume.MusikMixer = mixer;
        volume.EffektMixer = mixer;
        UiKit.Picture(panel, "MusicIcon", "ui/icon_music", UiKit.Top, new Vector2(-390f, -200f), new Vector2(90f, 90f));
        UiKit.Label(panel, "MusicLabel", GameText.Get("sound.music"), UiKit.Top, new Vector2(-215f, -215f), new Vector2(230f, 60f), 40f, HorizontalAlignment.Left);
        volume.MusikSlider = UiKit.Slider(panel, "MusikSlider", UiKit.Top, new Vector2(160f, -229f), 540f, volume.SetMusikLevel);
        UiKit.Picture(panel, "EffectsIcon", "ui/icon_sound", UiKit.Top, new Vector2(-390f, -340f), new Vector2(90f, 90f));
        UiKit.Label(panel, "EffectsLabel", GameText.Get("sound.effects"), UiKit.Top, new Vector2(-215f, -355f), new Vector2(230f, 60f), 40f, HorizontalAlignment.Left);
        volume.EffektSlider = UiKit.Slider(panel, "EffektSlider", UiKit.Top, new Vector2(160f, -369f), 540f, volume.SetEffektLevel);
        UiKit.TextButton(panel, "SoundBack", GameText.Get("sound.back"), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(360f, 100f), transitions.FromAudioToPause);
    }

    /// <summary>
    /// The skin panel of the hub; a look worn here goes on the level's hero at once. Opened from the
    /// win panel's new-look card, it goes back to the win panel without that card: the look is seen to.
    /// </summary>
    private void BuildSkinPanel()
    {
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        skinPanel = SkinPanel.Build(menuCanvas.Owner, HeroSkins.Load(GameScenes.ContentDirectory), catalog, () =>
        {
            if (transitions.FromWin)
            {
                newSkinCard.SetActive(false);
            }
            transitions.FromSkinToPause();
        }, heroSkin.SkinAssign);
    }

    private void BuildWinPanel()
    {
        winPanel = Screen("LevelComplete");
        var panel = UiKit.Panel(winPanel, "WinCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 720f));
        var headline = UiKit.Label(panel, "Headline", GameText.Get(Night ? "win.headline.night" : "win.headline.0"), UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 100f), 80f);
        var underline = UiKit.Label(panel, "Underline", GameText.Get(Night ? "win.underline.night" : "win.underline.0"), UiKit.Top, new Vector2(0f, -150f), new Vector2(960f, 70f), 40f, color: Palette.InkSoft);
        var slots = new SceneObject[3];
        var yellows = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Picture(panel, "StarSlot" + (i + 1), "ui/star_empty", UiKit.Centre, new Vector2(-240f + 240f * i, i == 1 ? 20f : -20f), new Vector2(150f, 150f));
            slots[i] = slot.Owner;
            var yellow = UiKit.Picture(slot.Owner, "YellowStar" + (i + 1), "ui/star_full", UiKit.Centre, Vector2.Zero, new Vector2(110f, 110f));
            yellow.Owner.Transform.LocalScale = Vector3.Zero;
            yellows[i] = yellow.Owner;
        }
        starOne = slots[0];
        starThree = slots[2];
        UiKit.TextButton(panel, "WinMenuButton", GameText.Get("win.menu"), UiKit.Bottom, new Vector2(-320f, 50f), new Vector2(280f, 110f), pause.ToMainMenu, loader.OnLevelClick);
        UiKit.TextButton(panel, "WinAgainButton", GameText.Get("win.again"), UiKit.Bottom, new Vector2(0f, 50f), new Vector2(280f, 110f), pause.Restart, loader.OnLevelClick);
        nextButton = UiKit.TextButton(panel, "WinNextButton", GameText.Get("win.next"), UiKit.Bottom, new Vector2(320f, 50f), new Vector2(280f, 110f), primary: true, Night ? pause.NextShadowLevelButton : pause.LoadNextLevel, loader.OnLevelClick);

        win = panel.AddComponent<NewWinController>();
        (win.YellowStarOne, win.YellowStarTwo, win.YellowStarThree) = (yellows[0], yellows[1], yellows[2]);
        (win.Headline, win.Underline) = (headline, underline);
        if (!Night)
        {
            (win.HeadlineStringOne, win.UnderLineStringOne) = (GameText.Get("win.headline.1"), GameText.Get("win.underline.1"));
            (win.HeadlineStringTwo, win.UnderLineStringTwo) = (GameText.Get("win.headline.2"), GameText.Get("win.underline.2"));
            (win.HeadlineStringThree, win.UnderLineStringThree) = (GameText.Get("win.headline.3"), GameText.Get("win.underline.3"));
        }
        var starSound = panel.AddComponent<AudioSource>();
        starSound.Clip = Sounds.Get("star1");
        starSound.OutputGroup = Sounds.Group("Effects");
        win.StarSound = starSound;

        var newSkin = UiKit.Group(winPanel, "NewSkin", UiKit.Centre, new Vector2(0f, 0f), new Vector2(680f, 680f));
        newSkin.Transform.LocalScale = Vector3.Zero;
        var glow = UiKit.Picture(newSkin, "NewSkinGlow", "fx/sparkle", UiKit.Centre, Vector2.Zero, new Vector2(680f, 680f), Palette.Sun.WithAlpha(0.8f));
        var skinCard = UiKit.Panel(newSkin, "NewSkinCard", UiKit.Centre, Vector2.Zero, new Vector2(560f, 520f));
        UiKit.Label(skinCard, "NewSkinTitle", GameText.Get("win.new_skin"), UiKit.Top, new Vector2(0f, -60f), new Vector2(460f, 70f), 40f);
        var skinImage = UiKit.Picture(skinCard, "SkinImage", "hero/robot/idle_0", UiKit.Centre, new Vector2(0f, 10f), new Vector2(240f, 240f));
        UiKit.TextButton(skinCard, "WearItButton", GameText.Get("win.wear_it"), UiKit.Bottom, new Vector2(0f, 30f), new Vector2(320f, 100f), primary: true,
            () => skinPanel.Open(), transitions.FromWinToSkin);
        UiKit.IconButton(skinCard, "NewSkinClose", "ui/icon_close", UiKit.TopRight, new Vector2(30f, 30f), 100f, () => newSkin.SetActive(false));
        newSkin.SetActive(false);
        newSkinCard = newSkin;
        win.NewSkin = newSkin;
        win.NewSkinGlow = glow.Owner;
        win.SkinImage = skinImage;
        var skins = SkinList.Load(GameScenes.ContentDirectory);
        win.SkinSprites = [.. skins.Select(s => UiKit.Art($"hero/{s.Folder}/idle_0") ?? EmptySprite)];
        win.StarsToUnlock = [.. skins.Select(s => s.Stars)];
    }

    private static readonly Sprite EmptySprite = new() { Name = "", PixelWidth = 1, PixelHeight = 1, PixelsPerUnit = 128f };

    private string GoalWords() =>
        GameText.Format("goal." + Relations().First(), string.Join(GameText.Get("goal.targets_or"), level.Targets.Select(t => t.ToString(CultureInfo.CurrentCulture))));
}
