using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Scenes.Menu;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// The win panel: the headline and underline for the stars won, three star slots, the ways on
/// (menu, again, next) and the card that shows a newly unlocked look.
/// </summary>
internal static class WinPanelBuilder
{
    private static readonly Sprite EmptySprite = new() { Name = "", PixelWidth = 1, PixelHeight = 1, PixelsPerUnit = 128f };

    /// <summary>Builds the panel; the new-look card's button wears the look just unlocked through <paramref name="looks"/>, which shows <paramref name="skins"/>.</summary>
    public static WinPanelParts Build(PanelContext panels, SkinPanel looks, IReadOnlyList<HeroSkin> skins)
    {
        var root = panels.Screen("LevelComplete");
        var panel = UiKit.Panel(root, "WinCard", UiKit.Centre, Vector2.Zero, new Vector2(1040f, 720f));
        var headline = UiKit.Label(panel, "Headline", GameText.Get(panels.Night ? "win.headline.night" : "win.headline.0"), UiKit.Top, new Vector2(0f, -40f), new Vector2(960f, 100f), 80f);
        var underline = UiKit.Label(panel, "Underline", GameText.Get(panels.Night ? "win.underline.night" : "win.underline.0"), UiKit.Top, new Vector2(0f, -150f), new Vector2(960f, 70f), 40f, color: Palette.InkSoft);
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
        UiKit.TextButton(panel, "WinMenuButton", GameText.Get("win.menu"), UiKit.Bottom, new Vector2(-320f, 50f), new Vector2(280f, 110f), panels.Flow.Pause.ToMainMenu, panels.Flow.Loader.OnLevelClick);
        UiKit.TextButton(panel, "WinAgainButton", GameText.Get("win.again"), UiKit.Bottom, new Vector2(0f, 50f), new Vector2(280f, 110f), panels.Flow.Pause.Restart, panels.Flow.Loader.OnLevelClick);
        var nextButton = UiKit.TextButton(panel, "WinNextButton", GameText.Get("win.next"), UiKit.Bottom, new Vector2(320f, 50f), new Vector2(280f, 110f), primary: true,
            panels.Night ? panels.Flow.Pause.NextShadowLevelButton : panels.Flow.Pause.LoadNextLevel, panels.Flow.Loader.OnLevelClick);

        var win = panel.AddComponent<NewWinController>();
        (win.YellowStarOne, win.YellowStarTwo, win.YellowStarThree) = (yellows[0], yellows[1], yellows[2]);
        (win.Headline, win.Underline) = (headline, underline);
        if (!panels.Night)
        {
            (win.HeadlineStringOne, win.UnderLineStringOne) = (GameText.Get("win.headline.1"), GameText.Get("win.underline.1"));
            (win.HeadlineStringTwo, win.UnderLineStringTwo) = (GameText.Get("win.headline.2"), GameText.Get("win.underline.2"));
            (win.HeadlineStringThree, win.UnderLineStringThree) = (GameText.Get("win.headline.3"), GameText.Get("win.underline.3"));
        }
        win.StarSound = LevelSceneBuilder.EffectSource(panel, "star1");

        // The new-look card dims the win panel and takes the pointer until it is closed.
        var newSkin = UiKit.Fill(root, "NewSkin");
        newSkin.Transform.LocalScale = Vector3.Zero;
        UiKit.Shade(newSkin, "NewSkinShade");
        var glow = UiKit.Picture(newSkin, "NewSkinGlow", "fx/sparkle", UiKit.Centre, Vector2.Zero, new Vector2(680f, 680f), Palette.Sun.WithAlpha(0.8f));
        var skinCard = UiKit.Panel(newSkin, "NewSkinCard", UiKit.Centre, Vector2.Zero, new Vector2(560f, 520f));
        UiKit.Label(skinCard, "NewSkinTitle", GameText.Get("win.new_skin"), UiKit.Top, new Vector2(0f, -124f), new Vector2(480f, 70f), 40f);
        var skinImage = UiKit.Picture(skinCard, "SkinImage", "hero/robot/idle_0", UiKit.Centre, new Vector2(0f, -40f), new Vector2(180f, 180f));
        // Wearing it is the card's answer: the look goes on and the card closes onto the win panel.
        UiKit.TextButton(skinCard, "WearItButton", GameText.Get("win.wear_it"), UiKit.Bottom, new Vector2(0f, 30f), new Vector2(320f, 100f), primary: true, () =>
        {
            looks.Wear(win.NewSkinNumber);
            newSkin.SetActive(false);
        });
        UiKit.IconButton(skinCard, "NewSkinClose", "ui/icon_close", UiKit.TopRight, new Vector2(-24f, -24f), 100f, () => newSkin.SetActive(false));
        newSkin.SetActive(false);
        win.NewSkin = newSkin;
        win.NewSkinGlow = glow.Owner;
        win.SkinImage = skinImage;
        // The unlockable looks only: the default look is worn from the start, the secret one is found.
        var unlockable = skins.Where(s => s.Number > 0 && !s.Secret).ToList();
        win.SkinSprites = [.. unlockable.Select(s => UiKit.Art($"hero/{s.Folder}/idle_0") ?? EmptySprite)];
        win.StarsToUnlock = [.. unlockable.Select(s => s.Stars)];
        return new WinPanelParts(root, slots[0], slots[2], nextButton, win, newSkin);
    }
}
