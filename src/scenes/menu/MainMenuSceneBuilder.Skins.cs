using System.Numerics;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

public sealed partial class MainMenuSceneBuilder
{
    private const float CardWidth = 440f;
    private const float CardHeight = 560f;

    /// <summary>
    /// The skin button in the corner of the map and the skin menu it opens: a strip of cards, one
    /// per skin, that snaps to the centred card and wraps round, arrows to step, a preview of the
    /// look worn now and the button that wears the centred one.
    /// </summary>
    private void BuildSkinMenu()
    {
        var skins = HeroSkins.Load(GameScenes.ContentDirectory);
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        var canvas = UiKit.Canvas(scene, "SkinCanvas", 20);
        SceneObject menu = null!;
        SkinScrollSnap snap = null!;

        // The button comes first, so the open menu and its shade lie over it.
        var open = UiKit.IconButton(canvas.Owner, "SkinButton", "ui/icon_skin", UiKit.BottomLeft, new Vector2(320f, 26f), 140f, () =>
        {
            menu.SetActive(true);
            snap.SkinMenuStart();
            stars.StopSkinButtonShine();
        });
        // A cream tag above the button, so its name reads on the day and the night map alike.
        var tag = UiKit.Panel(open.Owner, "SkinButtonTag", UiKit.Top, new Vector2(0f, 66f), new Vector2(200f, 60f));
        UiKit.Label(tag, "SkinButtonLabel", GameText.Get("skins.button"), UiKit.Centre, new Vector2(0f, 2f), new Vector2(180f, 50f), 38f);
        stars.SkinButtons = [open.Owner];

        menu = UiKit.Fill(canvas.Owner, "SkinMenu");
        UiKit.Shade(menu, "SkinShade");
        var card = UiKit.Panel(menu, "SkinMenuCard", UiKit.Centre, Vector2.Zero, new Vector2(1640f, 960f));
        UiKit.Label(card, "SkinMenuTitle", GameText.Get("skins.title"), UiKit.Top, new Vector2(0f, -36f), new Vector2(1000f, 100f), 72f, color: Palette.Leaf);

        var manager = menu.AddComponent<SkinManager>();
        manager.ToddoSkin = HeroSkins.OverrideSets(skins, catalog);
        manager.ToddoAnim = BuildSkinPreview(card, catalog);

        var viewport = UiKit.Group(card, "SkinViewport", UiKit.Centre, new Vector2(0f, 50f), new Vector2(1400f, 600f));
        viewport.AddComponent<RectMask>();
        var dragArea = viewport.AddComponent<Image>();
        dragArea.Color = Color.White.WithAlpha(0f);
        dragArea.RaycastTarget = true;
        var centre = UiKit.Group(viewport, "SkinCentre", UiKit.Centre, Vector2.Zero, new Vector2(8f, 8f));
        var strip = UiKit.Group(viewport, "SkinStrip", UiKit.Centre, Vector2.Zero, new Vector2(SkinScrollSnap.CardSpacing, CardHeight));

        snap = menu.AddComponent<SkinScrollSnap>();
        snap.panel = strip.GetComponent<UiRect>();
        snap.center = centre.GetComponent<UiRect>();
        snap.skinmanager = manager;
        // The whole ring of cards spans twice the wrap distance, so each card wraps just as it
        // leaves one end and arrives one spacing past the other.
        snap.WorldUnitsPerCanvasUnit = 2f * SkinScrollSnap.WrapDistance / (skins.Count * SkinScrollSnap.CardSpacing);
        var cards = skins.Select(s => BuildSkinCard(strip, s)).ToArray();
        snap.contents = [.. cards.Select(c => c.Card)];
        snap.SkinContainers = [.. cards.Select(c => c.Container)];
        snap.SkinImages = [.. cards.Select(c => c.Picture)];
        snap.TitleBackgrounds = [.. cards.Select(c => c.Background)];
        snap.SkinText = [.. cards.Select(c => c.Title)];
        snap.NewLabel = [.. cards.Select(c => c.NewLabel)];
        snap.SkinColor = new Color[cards.Length];
        viewport.AddComponent<SkinStripDrag>().Snap = snap;

        snap.Backbutton = UiKit.IconButton(card, "SkinBackButton", "ui/icon_next", UiKit.Left, new Vector2(50f, 0f), 150f, snap.BackButton);
        snap.Backbutton.Owner.Transform.Find("SkinBackButtonIcon")?.Rotate(Vector3.UnitZ, 180f);
        snap.Nextbutton = UiKit.IconButton(card, "SkinNextButton", "ui/icon_next", UiKit.Right, new Vector2(-50f, 0f), 150f, snap.NextButton);
        BuildSkinDots(card, snap, skins.Count);
        UiKit.Label(card, "SkinHint", GameText.Get("skins.hint"), UiKit.Bottom, new Vector2(0f, 164f), new Vector2(900f, 44f), 36f, color: Palette.InkSoft);
        snap.SelectButton = UiKit.TextButton(card, "SkinSelectButton", GameText.Get("skins.select"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(520f, 124f), primary: true,
            manager.ChooseSkin, manager.SkinSetup, () => DressTrailHeroes(skins), () => UiSounds.Play("dress"));
        UiKit.IconButton(card, "SkinCloseButton", "ui/icon_close", UiKit.TopRight, new Vector2(-36f, -36f), 120f, () => menu.SetActive(false));
        menu.SetActive(false);
        DressTrailHeroes(skins);
    }

    private static void BuildSkinDots(SceneObject card, SkinScrollSnap snap, int count)
    {
        const float Gap = 44f;
        var row = UiKit.Group(card, "SkinDots", UiKit.Bottom, new Vector2(0f, 214f), new Vector2(count * Gap, 30f));
        var dots = new Image[count];
        for (var i = 0; i < count; i++)
        {
            dots[i] = UiKit.Picture(row, "SkinDot" + i, "fx/particle_circle", UiKit.Left, new Vector2((i * Gap) + 7f, 0f), new Vector2(26f, 26f), Palette.InkSoft.WithAlpha(0.3f));
        }
        var lights = row.AddComponent<SkinDots>();
        (lights.Snap, lights.Dots, lights.Lit, lights.Unlit) = (snap, dots, Palette.Sun, Palette.InkSoft.WithAlpha(0.3f));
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

    private sealed record SkinCard(SceneObject Card, SceneObject Container, Image Background, Image Picture, TextBox Title, Image NewLabel);

    private static SkinCard BuildSkinCard(SceneObject strip, HeroSkin skin)
    {
        var name = "SkinCard" + skin.Number;
        var card = UiKit.Group(strip, name, UiKit.Centre, new Vector2(skin.Number * SkinScrollSnap.CardSpacing, 0f), new Vector2(CardWidth, CardHeight));
        var container = UiKit.Fill(card, name + "Container");
        var background = UiKit.Picture(container, name + "Background", skin.Secret ? "ui/panel_dark" : "ui/panel", UiKit.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        background.PreserveAspect = false;
        UiKit.Picture(container, name + "Glow", "fx/glow", UiKit.Centre, new Vector2(0f, 50f), new Vector2(380f, 380f), (skin.Secret ? Palette.Sun : Palette.Sky).WithAlpha(0.35f));
        var picture = UiKit.Picture(container, name + "Picture", "ui/skin_locked", UiKit.Centre, new Vector2(0f, 50f), new Vector2(320f, 320f));
        var lockedText = skin.Secret ? GameText.Get("skins.locked.secret") : GameText.Format("skins.locked", skin.Stars);
        var title = UiKit.Label(container, name + "Title", lockedText, UiKit.Bottom, new Vector2(0f, 44f), new Vector2(CardWidth - 40f, 90f), 50f,
            color: skin.Secret ? Palette.Paper : Palette.Ink);
        var newLabel = UiKit.Picture(container, name + "New", "ui/badge_new", UiKit.TopRight, new Vector2(24f, 24f), new Vector2(200f, 90f));
        newLabel.PreserveAspect = false;
        UiKit.Label(newLabel.Owner, name + "NewText", GameText.Get("skins.new"), UiKit.Centre, new Vector2(-8f, 4f), new Vector2(170f, 70f), 40f, color: Palette.White);
        newLabel.Owner.SetActive(false);

        var art = UiKit.Art($"hero/{skin.Folder}/idle_0");
        var titel = GameText.Get($"skins.{skin.Folder}.title");
        if (skin.Secret)
        {
            var secret = card.AddComponent<SecretSkin>();
            (secret.UnlockedSkin, secret.SkinImage, secret.TitelText, secret.NewLabel, secret.Titel, secret.SkinNumber) = (art, picture, title, newLabel.Owner, titel, skin.Number);
        }
        else
        {
            var controller = card.AddComponent<SkinController>();
            (controller.UnlockedSkin, controller.SkinImage, controller.TitelText, controller.Titel, controller.SkinNumber) = (art, picture, title, titel, skin.Number);
            // The default look is free from the start: nothing new about it.
            controller.unlocked = skin.Number == 0;
            controller.NewLabel = skin.Number == 0 ? null : newLabel.Owner;
        }
        return new SkinCard(card, container, background, picture, title, newLabel);
    }

    /// <summary>The look worn now: a small animated aXel in the menu's corner.</summary>
    private static Animator BuildSkinPreview(SceneObject card, SpriteCatalog? catalog)
    {
        var box = UiKit.Group(card, "SkinPreview", UiKit.TopLeft, new Vector2(60f, -40f), new Vector2(240f, 250f));
        UiKit.Label(box, "SkinPreviewLabel", GameText.Get("skins.wearing"), UiKit.Top, Vector2.Zero, new Vector2(280f, 50f), 36f, color: Palette.InkSoft);
        var hero = UiKit.Picture(box, "SkinPreviewHero", "hero/default/idle_0", UiKit.Bottom, Vector2.Zero, new Vector2(180f, 180f));
        var animator = hero.Owner.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Build(HeroSkins.DefaultFolder, catalog);
        return animator;
    }
}
