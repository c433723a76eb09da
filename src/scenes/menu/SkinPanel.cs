using System.Numerics;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// The skin panel, as the hub and every level show it: a strip of cards, one per skin, that snaps
/// to the centred card and wraps round, arrows to step, a preview of the look worn now and the
/// button that wears the centred one.
/// </summary>
internal sealed record SkinPanel(SceneObject Root, SkinManager Manager, SkinScrollSnap Snap, IReadOnlyList<SkinCard> Cards, Action Dressed)
{
    private const float CardWidth = 440f;
    private const float CardHeight = 560f;

    /// <summary>
    /// Builds the panel, hidden, under <paramref name="parent"/> (a canvas object). The close button
    /// runs <paramref name="close"/>; wearing a look stores it, dresses the preview and then runs
    /// <paramref name="worn"/>, so the caller can dress its own heroes.
    /// </summary>
    public static SkinPanel Build(SceneObject parent, IReadOnlyList<HeroSkin> skins, SpriteCatalog? catalog, Action close, params Action[] worn)
    {
        var root = UiKit.Fill(parent, "SkinMenu");
        UiKit.Shade(root, "SkinShade");
        var card = UiKit.Panel(root, "SkinMenuCard", UiKit.Centre, Vector2.Zero, new Vector2(1640f, 960f));
        // Upright the card turns into a column: title, the look worn now, the strip, then the arrows round the dots.
        ShapePlacement.Add(card, new Placement(UiKit.Centre, Vector2.Zero, new Vector2(1640f, 960f)), new Placement(UiKit.Centre, Vector2.Zero, new Vector2(1040f, 1560f)));
        var title = UiKit.Label(card, "SkinMenuTitle", GameText.Get("skins.title"), UiKit.Top, new Vector2(0f, -36f), new Vector2(1000f, 100f), 72f, color: Palette.Leaf);
        ShapePlacement.Add(title.Owner, new Placement(UiKit.Top, new Vector2(0f, -36f), new Vector2(1000f, 100f)), new Placement(UiKit.Top, new Vector2(0f, -40f), new Vector2(700f, 100f)));

        var manager = root.AddComponent<SkinManager>();
        manager.ToddoSkin = HeroSkins.OverrideSets(skins, catalog);
        manager.ToddoAnim = BuildPreview(card, catalog);

        var viewport = UiKit.Group(card, "SkinViewport", UiKit.Centre, new Vector2(0f, 50f), new Vector2(1400f, 600f));
        ShapePlacement.Add(viewport, new Placement(UiKit.Centre, new Vector2(0f, 50f), new Vector2(1400f, 600f)), new Placement(UiKit.Centre, new Vector2(0f, -20f), new Vector2(960f, 600f)));
        viewport.AddComponent<RectMask>();
        var dragArea = viewport.AddComponent<Image>();
        dragArea.Color = Color.White.WithAlpha(0f);
        dragArea.RaycastTarget = true;
        var centre = UiKit.Group(viewport, "SkinCentre", UiKit.Centre, Vector2.Zero, new Vector2(8f, 8f));
        var strip = UiKit.Group(viewport, "SkinStrip", UiKit.Centre, Vector2.Zero, new Vector2(SkinScrollSnap.CardSpacing, CardHeight));

        var snap = root.AddComponent<SkinScrollSnap>();
        snap.panel = strip.GetComponent<UiRect>();
        snap.center = centre.GetComponent<UiRect>();
        snap.skinmanager = manager;
        // The whole ring of cards spans twice the wrap distance, so each card wraps just as it
        // leaves one end and arrives one spacing past the other.
        snap.WorldUnitsPerCanvasUnit = 2f * SkinScrollSnap.WrapDistance / (skins.Count * SkinScrollSnap.CardSpacing);
        // The cards beside the centre stay large enough to tell the look at a glance.
        snap.SmallestCard = 0.6f;
        var cards = skins.Select(s => BuildCard(strip, s)).ToArray();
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
        ShapePlacement.Add(snap.Backbutton.Owner, new Placement(UiKit.Left, new Vector2(50f, 0f), new Vector2(150f, 150f)), new Placement(UiKit.Bottom, new Vector2(-330f, 250f), new Vector2(150f, 150f)));
        ShapePlacement.Add(snap.Nextbutton.Owner, new Placement(UiKit.Right, new Vector2(-50f, 0f), new Vector2(150f, 150f)), new Placement(UiKit.Bottom, new Vector2(330f, 250f), new Vector2(150f, 150f)));
        BuildDots(card, snap, skins.Count);
        UiKit.Label(card, "SkinHint", GameText.Get("skins.hint"), UiKit.Bottom, new Vector2(0f, 160f), new Vector2(960f, 56f), 36f, color: Palette.InkSoft);
        snap.SelectButton = UiKit.TextButton(card, "SkinSelectButton", GameText.Get("skins.select"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(520f, 124f), primary: true,
            [manager.ChooseSkin, manager.SkinSetup, .. worn, () => UiSounds.Play("dress")]);
        UiKit.IconButton(card, "SkinCloseButton", "ui/icon_close", UiKit.TopRight, new Vector2(-36f, -36f), 120f, close);
        root.SetActive(false);
        return new SkinPanel(root, manager, snap, [.. cards.Select(c => c.Behaviour)], () =>
        {
            foreach (var action in worn)
            {
                action();
            }
        });
    }

    /// <summary>
    /// Readies the panel before it shows: the strip centres the worn look, and each card looks
    /// its lock up again, since a win may have unlocked a look since the panel was last open.
    /// </summary>
    public void Open()
    {
        foreach (var card in Cards)
        {
            card.IsActive = false;
        }
        Snap.SkinMenuStart();
    }

    /// <summary>Wears look <paramref name="number"/> at once, as its card's button would: stored, on the preview and on the caller's heroes.</summary>
    public void Wear(int number)
    {
        SkinManager.selectedSkin = number;
        Manager.ChooseSkin();
        Manager.SkinSetup();
        Dressed();
        UiSounds.Play("dress");
    }

    private static void BuildDots(SceneObject card, SkinScrollSnap snap, int count)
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

    private sealed record CardParts(SceneObject Card, SceneObject Container, Image Background, Image Picture, TextBox Title, Image NewLabel, SkinCard Behaviour);

    private static CardParts BuildCard(SceneObject strip, HeroSkin skin)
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
            color: skin.Secret ? Palette.Paper : Palette.Ink).Fitted();
        var newLabel = UiKit.Picture(container, name + "New", "ui/badge_new", UiKit.TopRight, new Vector2(24f, 24f), new Vector2(200f, 90f));
        newLabel.PreserveAspect = false;
        UiKit.Label(newLabel.Owner, name + "NewText", GameText.Get("skins.new"), UiKit.Centre, new Vector2(-8f, 4f), new Vector2(170f, 70f), 40f, color: Palette.White);
        newLabel.Owner.SetActive(false);

        var art = UiKit.Art($"hero/{skin.Folder}/idle_0");
        var titel = GameText.Get($"skins.{skin.Folder}.title");
        SkinCard behaviour;
        if (skin.Secret)
        {
            var secret = card.AddComponent<SecretSkin>();
            (secret.UnlockedSkin, secret.SkinImage, secret.TitelText, secret.NewLabel, secret.Titel, secret.SkinNumber) = (art, picture, title, newLabel.Owner, titel, skin.Number);
            behaviour = secret;
        }
        else
        {
            var controller = card.AddComponent<SkinController>();
            (controller.UnlockedSkin, controller.SkinImage, controller.TitelText, controller.Titel, controller.SkinNumber) = (art, picture, title, titel, skin.Number);
            // The default look is free from the start: nothing new about it.
            controller.unlocked = skin.Number == 0;
            controller.NewLabel = skin.Number == 0 ? null : newLabel.Owner;
            behaviour = controller;
        }
        return new CardParts(card, container, background, picture, title, newLabel, behaviour);
    }

    /// <summary>The look worn now: a small animated aXel in the panel's corner.</summary>
    private static Animator BuildPreview(SceneObject card, SpriteCatalog? catalog)
    {
        var box = UiKit.Group(card, "SkinPreview", UiKit.TopLeft, new Vector2(90f, -24f), new Vector2(240f, 230f));
        ShapePlacement.Add(box, new Placement(UiKit.TopLeft, new Vector2(90f, -24f), new Vector2(240f, 230f)), new Placement(UiKit.Top, new Vector2(0f, -160f), new Vector2(240f, 250f)));
        var wearing = UiKit.Label(box, "SkinPreviewLabel", GameText.Get("skins.wearing"), UiKit.Top, Vector2.Zero, new Vector2(400f, 56f), 36f, color: Palette.InkSoft);
        wearing.WordWrap = false;
        var hero = UiKit.Picture(box, "SkinPreviewHero", "hero/default/idle_0", UiKit.Bottom, Vector2.Zero, new Vector2(180f, 180f));
        var animator = hero.Owner.AddComponent<Animator>();
        animator.Controller = HeroAnimations.Build(HeroSkins.DefaultFolder, catalog);
        return animator;
    }
}
