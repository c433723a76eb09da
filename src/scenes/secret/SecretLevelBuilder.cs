using System.Numerics;
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Play;
using Toddo.Scenes.Story;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;
using Toddo.Secrets;

namespace Toddo.Scenes.Secret;

/// <summary>
/// Builds the secret level: a level scene of the workshop's corridor without a goal, with the
/// glitch triggers and the Endless One's lines in a white-noise banner, the secret number, and the
/// level's own completion panel, left through the night fade.
/// </summary>
internal sealed class SecretLevelBuilder
{
    /// <summary>The dialogue file of the Endless One's lines, one per trigger.</summary>
    public const string DialogueFile = "secret.txt";

    /// <summary>How many lines the workshop plays: one for each glitch trigger.</summary>
    public static int LineCount => SecretLayout.Glitches.Length;

    private readonly Scene scene;
    private readonly LevelSceneParts level;

    private SecretLevelBuilder(Scene scene, LevelSceneParts level)
    {
        this.scene = scene;
        this.level = level;
    }

    public static void Build(Scene scene)
    {
        var builder = new SecretLevelBuilder(scene, LevelSceneBuilder.BuildParts(scene, SecretLayout.Level()));
        builder.BuildAll();
    }

    private Play.LevelFlow Flow => level.Panels.Flow;

    private void BuildAll()
    {
        // No goal here: the level is left only through the secret number.
        level.Hud.Solution.GetComponent<Puzzle.Solution>()!.Enabled = false;
        Retext(level.Hud.Canvas.Owner, "GoalValue", NumberRules.Current.Write(":0"));
        // Nothing here to count or to hint at.
        (level.Hud.EatenCounter.Parent ?? level.Hud.EatenCounter).SetActive(false);
        foreach (var obj in scene.AllObjects())
        {
            if (obj.GetComponent<Puzzle.LevelHints>() is { } hints)
            {
                hints.Enabled = false;
            }
        }
        level.Aids.Hint.Owner.SetActive(false);
        level.Aids.Arrow.SetActive(false);
        level.Aids.Notice.SetActive(false);
        DressStartCard();

        var canvas = UiKit.Canvas(scene, "SecretCanvas", 15);
        var banner = BuildBanner(canvas.Owner, out var boxes);
        var dialogue = scene.Create("SecretDialogue");
        var manager = StorySequence.AddSequencer<DialogueManager>(dialogue, boxes, [], DialogueFile, "type1");
        var triggers = BuildTriggers(manager, banner);
        var complete = BuildCompletePanel(out var back, out var glitch);

        var numberCell = SecretLayout.Cells(SecretLayout.Number).First();
        var number = scene.Create("SecretNumber", level.Grid);
        number.Transform.Position = LevelSceneBuilder.CellCentre(numberCell);
        number.Layer = LevelLayers.Objects;
        var numberPicture = number.AddComponent<SpriteRenderer>();
        numberPicture.Sprite = UiKit.Art("tiles/secret");
        numberPicture.SortingOrder = LevelSortingOrders.Tile;
        numberPicture.Size = Vector2.One;
        var area = number.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector2(0.6f, 0.6f);
        var divideZero = WorldText("DivideZero", numberCell, NumberRules.Current.Write(":0"));

        var secret = number.AddComponent<SecretNumber>();
        secret.LevelComplete = complete;
        secret.LevelCompleteGlitch = glitch;
        secret.Level = level.Hud.PlayPanel;
        secret.Toddo = level.Hero.Hero;
        secret.Pause = Flow.PauseObject;
        secret.PauseButton = level.Hud.PauseButton.Owner;
        secret.Particles = level.Hero.Particles;
        secret.ToddoTeleport = level.Hero.WinSound.GetComponent<Platform.Audio.AudioSource>();
        secret.Buttons = [level.Pad.Pad];
        secret.DivideZero = divideZero;
        secret.GlitchTriggers = [.. triggers];
        level.Hero.Movement.SecretSkript = secret;

        // Space on the completion panel takes its way out, as on a win panel.
        Flow.Pause.LevelComplete = complete;
        Flow.Pause.NextLevelButton = back;
    }

    // The start card tells of the place rather than of a goal and stars.
    private void DressStartCard()
    {
        var card = level.Panels.Start;
        Retext(card, "LevelName", GameText.Get("secret.heading"));
        Retext(card, "LevelTitle", GameText.Get("secret.title"));
        Retext(card, "GoalWords", GameText.Get("secret.goal"));
        Retext(card, "GoalChipText", NumberRules.Current.Write(":0"));
        Retext(card, "StarLine1", "");
        Retext(card, "Tip", GameText.Get("secret.tip"));
    }

    private static void Retext(SceneObject root, string name, string text)
    {
        foreach (var box in root.GetComponentsInChildren<TextBox>(includeInactive: true))
        {
            if (box.Owner.Name == name)
            {
                box.Text = text;
            }
        }
    }

    // The banner that crackles over the top of the screen while the Endless One speaks; one box
    // per line, all in the same place, since only one line is ever shown.
    private SceneObject BuildBanner(SceneObject canvas, out TextBox?[] boxes)
    {
        // Just under the top bar and clear of the corridor's first row, where the first trigger
        // lies; on a tall screen under the top bar's second row, as wide as the screen allows.
        var wide = new Placement(UiKit.Top, new Vector2(0f, -160f), new Vector2(1160f, 180f));
        var banner = UiKit.Group(canvas, "WhiteNoiseBanner", wide.Anchor, wide.Position, wide.Size);
        ShapePlacement.Add(banner, wide, new Placement(UiKit.Top, new Vector2(0f, -250f), new Vector2(1040f, 230f)));
        var noise = UiKit.Stretch(banner, "WhiteNoise", Vector2.Zero, Vector2.One).AddComponent<Image>();
        noise.Sprite = UiKit.Art("fx/white_noise");
        noise.PreserveAspect = false;
        UiKit.Picture(banner, "EndlessOne", "story/props/endless", UiKit.Left, new Vector2(16f, 0f), new Vector2(140f, 140f));
        UiKit.StretchLabel(banner, "Speaker", GameText.Get("secret.speaker"), new Vector2(0.23f, 0.7f), new Vector2(0.97f, 0.93f), 30f, HorizontalAlignment.Left, Palette.Sun);
        boxes = new TextBox?[SecretLayout.Glitches.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = UiKit.StretchLabel(banner, "SecretLine" + (i + 1), "", new Vector2(0.23f, 0.08f), new Vector2(0.97f, 0.7f), 34f, HorizontalAlignment.Left, Palette.Paper, fit: false);
            box.WordWrap = true;
            box.VerticalAlignment = VerticalAlignment.Top;
            boxes[i] = box;
        }
        banner.SetActive(false);
        return banner;
    }

    private List<SceneObject> BuildTriggers(DialogueManager manager, SceneObject banner)
    {
        var triggers = new List<SceneObject>();
        var number = 0;
        foreach (var cell in SecretLayout.Cells(SecretLayout.Trigger))
        {
            number++;
            // A trigger whose line could never be shown would hold the hero for nothing.
            if (SecretGlitchEffekt.Problem(manager, number, manager.Line(number)) is { } problem)
            {
                Log.Error($"Glitch trigger {number} left out of the secret level: {problem}");
                continue;
            }
            var glitch = SecretLayout.Glitches[Math.Min(number, SecretLayout.Glitches.Length) - 1];
            var obj = scene.Create($"GlitchTrigger_{cell.Column}_{cell.Row}", level.Grid);
            obj.Transform.Position = LevelSceneBuilder.CellCentre(cell);
            obj.Layer = LevelLayers.Objects;
            var area = obj.AddComponent<BoxCollider>();
            area.IsTrigger = true;
            area.Size = new Vector2(0.5f, 0.5f);
            var trigger = obj.AddComponent<SecretGlitchEffekt>();
            trigger.ScanLineJitterNumber = glitch.ScanLineJitter;
            trigger.VerticalJumpNumber = glitch.VerticalJump;
            trigger.HorizontalShakeNumber = glitch.HorizontalShake;
            trigger.ColorDriftNumber = glitch.ColorDrift;
            trigger.DigitalGlitchNumber = glitch.Digital;
            trigger.WhiteNoiseBanner = banner;
            trigger.dialogueManager = manager;
            trigger.dialogueNumber = number;
            triggers.Add(obj);
        }
        return triggers;
    }

    private SceneObject WorldText(string name, Levels.CellPos cell, string text)
    {
        var obj = scene.Create(name, level.Grid);
        obj.Transform.Position = LevelSceneBuilder.CellCentre(cell) + new Vector3(0f, 0.05f, 0f);
        var box = obj.AddComponent<TextBox>();
        box.Text = text;
        box.FontSize = 52f;
        box.Color = Palette.Sun;
        box.HorizontalAlignment = HorizontalAlignment.Centre;
        box.VerticalAlignment = VerticalAlignment.Middle;
        box.WordWrap = false;
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(84f, 60f);
        return obj;
    }

    // The secret's own completion panel: the new look over a turning glow, a star, and one way out
    // under the night fade.
    private SceneObject BuildCompletePanel(out Button back, out SceneObject glitch)
    {
        var root = UiKit.Fill(level.Panels.Start.Parent!, "SecretComplete");
        UiKit.Shade(root, "SecretCompleteShade");
        var card = UiKit.Panel(root, "SecretCompleteCard", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 860f), dark: true);
        UiKit.Label(card, "SecretCompleteTitle", GameText.Get("secret.complete.title"), UiKit.Top, new Vector2(0f, -50f), new Vector2(920f, 100f), 70f, color: Palette.Sun).Fitted();
        var text = UiKit.Label(card, "SecretCompleteText", GameText.Get("secret.complete.text"), UiKit.Top, new Vector2(0f, -160f), new Vector2(880f, 120f), 40f, color: Palette.Paper);
        text.WordWrap = true;
        var glow = UiKit.Picture(card, "NewSkinGlow", "fx/glow", UiKit.Centre, new Vector2(0f, -60f), new Vector2(420f, 420f), Palette.Sun.WithAlpha(0.45f));
        var skin = UiKit.Picture(card, "NewSkin", "hero/secret/idle_0", UiKit.Centre, new Vector2(0f, -60f), new Vector2(180f, 180f));
        skin.Owner.Transform.LocalScale = Vector3.Zero;
        skin.Owner.SetActive(false);
        var star = UiKit.Picture(card, "GlitchStar", "ui/star_full", UiKit.Centre, new Vector2(230f, 60f), new Vector2(100f, 100f));
        star.Owner.Transform.LocalScale = Vector3.Zero;
        var win = card.AddComponent<SecretWinController>();
        (win.NewSkin, win.NewSkinGlow, win.GlitchStar) = (skin.Owner, glow.Owner, star.Owner);

        glitch = UiKit.Picture(card, "SecretCompleteGlitch", "fx/white_noise", UiKit.Top, new Vector2(0f, 40f), new Vector2(700f, 70f), Palette.White.WithAlpha(0.7f)).Owner;
        glitch.GetComponent<Image>()!.PreserveAspect = false;
        glitch.SetActive(false);

        var nightFade = BuildNightFade();
        var shadow = root.AddComponent<ShadowTransition>();
        shadow.lvlLoader = Flow.Loader;
        shadow.ShadowAnimator = nightFade;
        back = UiKit.TextButton(card, "SecretBackButton", GameText.Get("secret.complete.back"), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(600f, 120f), primary: true,
            shadow.ShadowLoader, Flow.Pause.ToMainMenu, Flow.Loader.OnLevelClick);
        root.SetActive(false);
        return root;
    }

    // The night fade: the night sky closes over the screen instead of the plain cover.
    private FadeAnimator BuildNightFade()
    {
        var fades = Flow.Loader.Owner.Parent!;
        var cover = UiKit.Fill(fades, "ShadowTransition");
        var image = cover.AddComponent<Image>();
        image.Sprite = null;
        image.Color = Palette.NightLow.WithAlpha(0f);
        image.RaycastTarget = false;
        var fade = cover.AddComponent<FadeAnimator>();
        fade.EndOnStart = false;
        fade.FadeTime = 0.45f;
        cover.SetActive(false);
        return fade;
    }
}
