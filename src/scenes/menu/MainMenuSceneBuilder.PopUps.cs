/*
 * Builds the menu scene's pop-up notices, all from the one template in PopUp. BuildPopUps makes a
 * canvas of their own for them and hands each achievement notice to stars, then BuildStartPopUps
 * adds a layer with the welcome and the ending and hands it to menu. Every notice is created
 * hidden and only its holder can bring it up, so stars and menu must exist before BuildPopUps
 * runs.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    private void BuildPopUps()
    {
        var canvas = UiKit.Canvas(scene, "PopUpCanvas", 30);
        stars.FirstAchievement = PopUp(canvas.Owner, "FirstAchievement", "first", "ui/star_full", stars.CloseFirstAchievment);
        stars.SecondAchievement = PopUp(canvas.Owner, "SecondAchievement", "second", "ui/icon_moon", stars.CloseSecondAchievment);
        stars.SecondAchievementTwo = PopUp(canvas.Owner, "SecondAchievementTwo", "second_night", "ui/icon_moon", stars.CloseSecondAchievmentTwo);
        stars.ThirdAchievement = PopUp(canvas.Owner, "ThirdAchievement", "third", "ui/world_3", stars.CloseThirdAchievment);
        stars.FourthAchievement = PopUp(canvas.Owner, "FourthAchievement", "fourth", "ui/star_full", stars.CloseFourthAchievment);
        BuildStartPopUps(canvas.Owner);
    }

    // The start menu's pop-up layer: a hello on a first launch, a thank-you when the outro is over.
    private void BuildStartPopUps(SceneObject parent)
    {
        // Two levels are hidden here, the layer and each card in it, so showing a card takes
        // switching on both.
        var root = UiKit.Fill(parent, "StartPopUps");
        var cards = root.AddComponent<StartPopUpCards>();
        // The close action given here hides the whole layer, while the button made in PopUp hides
        // the card itself; without the first, the empty layer would stay active.
        cards.Welcome = PopUp(root, "WelcomePopUp", "welcome", "hero/default/idle_0", () => root.SetActive(false), "achievement.welcome.close");
        cards.TheEnd = PopUp(root, "TheEndPopUp", "the_end", "ui/star_full", () => root.SetActive(false));
        root.SetActive(false);
        menu.StartPopUps = root;
    }

    /// <summary>A notice over a dimmed map: a picture, a title, a line of text and a button that closes it.</summary>
    private static SceneObject PopUp(SceneObject parent, string name, string key, string picture, Action close, string closeKey = "achievement.close")
    {
        var root = UiKit.Fill(parent, name);
        UiKit.Shade(root, name + "Shade");
        var card = UiKit.Panel(root, name + "Card", UiKit.Centre, Vector2.Zero, new Vector2(1000f, 640f));
        card.AddComponent<PopIn>().Sound = "win";
        // Added before the picture so that the glow lies behind it; the positive offsets lift both
        // above the card's top edge.
        UiKit.Picture(card, name + "Glow", "fx/glow", UiKit.Top, new Vector2(0f, 110f), new Vector2(360f, 360f), Palette.Sun.WithAlpha(0.75f));
        UiKit.Picture(card, name + "Picture", picture, UiKit.Top, new Vector2(0f, 60f), new Vector2(200f, 200f));
        // The key picks both texts: "first" reads achievement.first.title and
        // achievement.first.text. A new notice needs the pair.
        UiKit.Label(card, name + "Title", GameText.Get($"achievement.{key}.title"), UiKit.Top, new Vector2(0f, -160f), new Vector2(920f, 96f), 72f, color: Palette.Leaf);
        var text = UiKit.Label(card, name + "Text", GameText.Get($"achievement.{key}.text"), UiKit.Top, new Vector2(0f, -270f), new Vector2(880f, 170f), 44f).Fitted();
        text.WordWrap = true;
        text.VerticalAlignment = VerticalAlignment.Top;
        // The button gets two actions, the caller's and one that hides this notice, so a caller
        // need not hide the notice itself.
        UiKit.TextButton(card, name + "Close", GameText.Get(closeKey), UiKit.Bottom, new Vector2(0f, 40f), new Vector2(380f, 120f), primary: true, close, () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }
}
