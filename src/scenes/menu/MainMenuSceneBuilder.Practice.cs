/*
 * Builds the start menu's practice button and the card it opens, where a press on a range starts a
 * run. BuildPracticeButton makes the card first, hidden, and keeps it in practiceCard so that
 * BuildStartMenu can later lift it above its siblings. The card shows the current player's stored
 * results as they were when the menu was built.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Practice;
using Toddo.Players;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>
    /// Two halves and the gap of 16 fill a full button: 272 + 16 + 272 = 560. The width is written
    /// out because static fields in different files of a partial class are set in no fixed order,
    /// so MenuButtonSize could still be zero here; change both together.
    /// </summary>
    private static readonly Vector2 HalfButtonSize = new((560f - 16f) / 2f, 112f);

    private SceneObject? practiceCard;

    // "Practice": locked until the Meadow is won; it opens the card where the range is picked.
    private void BuildPracticeButton(SceneObject root, SceneObject column, HintBubble hint)
    {
        practiceCard = BuildPracticeCard(root);
        var card = practiceCard;
        var button = UiKit.TextButton(column, "PracticeButton", GameText.Get("start_menu.practice"), UiKit.Top, new Vector2((HalfButtonSize.X + 16f) / 2f, -296f), HalfButtonSize, () => card.SetActive(true));
        button.Colors = LevelButtonColors;
        // The door is asked once, as the menu is built; the lock picture and the hint then go by
        // the button.
        button.Interactable = PracticeDoor.IsOpen();
        // On the corner, not on the word: the half-wide button has no room beside its label.
        var locked = UiKit.Picture(button.Owner, "PracticeButtonLock", "ui/icon_lock", UiKit.TopRight, new Vector2(14f, 14f), new Vector2(52f, 52f));
        locked.Owner.AddComponent<LockBadge>().Button = button;
        var lockedHint = button.Owner.AddComponent<LockedHint>();
        lockedHint.Button = button;
        lockedHint.Wiggle = button.Owner;
        lockedHint.Bubble = hint;
        lockedHint.Reason = () => GameText.Get("hub.locked.practice");
    }

    // The four ranges, each with the level the player has reached in it; a press starts a run.
    private static SceneObject BuildPracticeCard(SceneObject parent)
    {
        var root = UiKit.Fill(parent, "PracticeCard");
        UiKit.Shade(root, "PracticeShade");
        var card = UiKit.Panel(root, "PracticeRanges", UiKit.Centre, Vector2.Zero, new Vector2(980f, 880f));
        card.AddComponent<PopIn>();
        // Shifted left to clear the close button: the title ends 320 right of the centre, and the
        // button starts at 490 - 24 - 100 = 366.
        UiKit.Label(card, "PracticeTitle", GameText.Get("practice.title"), UiKit.Top, new Vector2(-50f, -40f), new Vector2(740f, 90f), 56f, color: Palette.Leaf).Fitted();
        var results = PracticeFile.Read(CurrentPlayer.Folder);
        var ranges = Enum.GetValues<PracticeRange>();
        for (var i = 0; i < ranges.Length; i++)
        {
            var range = ranges[i];
            var name = "Practice" + range;
            // Rows are 156 high and 172 apart; the fourth starts at -666 and ends at -822, inside
            // the card's 880. The range played last gets the primary look.
            var button = UiKit.TextButton(card, name, "", UiKit.Top, new Vector2(0f, -150f - 172f * i), new Vector2(860f, 156f), primary: range == results.LastRange, () =>
            {
                // The session is given its range before the practice scene is loaded.
                PracticeSession.Current.Begin(range);
                SceneManager.Load(SceneNames.Practice);
            });
            UiKit.Label(button.Owner, name + "Name", GameText.Get(PracticeScene.RangeKey(range)), UiKit.Centre, new Vector2(0f, 22f), new Vector2(800f, 64f), 48f).Fitted();
            // Stored results are found by the range's enum name, so renaming a member loses its
            // match. A range with no entry shows the easiest level.
            var reached = results.ranges.Any(r => r.range == range.ToString()) ? results.Of(range).difficulty : LevelGenerator.Easiest;
            UiKit.Label(button.Owner, name + "Reached", GameText.Format("practice.reached", reached), UiKit.Centre, new Vector2(0f, -36f), new Vector2(800f, 50f), 40f, color: Palette.InkSoft).Fitted();
        }
        UiKit.IconButton(card, "PracticeClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -24f), 100f, () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }
}
