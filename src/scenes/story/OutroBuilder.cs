/*
 * Assembles the outro's object tree: a typed story with one screen in the middle that the player
 * plays. Build adds fifteen screens in order to one StorySequence, hands the pieces that change to
 * the OutroManager, then ties manager, sequencer, pager and exit together. PlayedScreen lays out a
 * small floor with a walking aXel, a pad and the infinity sign, and that screen is left out of the
 * button lists the manager receives. The credits end in FinalPress, whose end button goes through
 * the pager's Skip. Screens are matched to their start functions by position, so the order of the
 * calls in Build matters.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>What the outro's builder made.</summary>
/// <param name="Root">The outro's group; it starts the first time it is active.</param>
/// <param name="Manager">The behaviour that drives the screens.</param>
/// <param name="Dialogue">The outro's sequencer (its <c>EndIntro</c> empties the boxes).</param>
/// <param name="Infinity">The sign the hero eats on the played screen.</param>
/// <param name="Hero">aXel on the played screen.</param>
internal sealed record OutroParts(SceneObject Root, OutroManager Manager, OutroDialogueManager Dialogue, EatInfinityToddo Infinity, StoryWalk Hero);

/// <summary>
/// Builds the outro's fifteen screens: the turning world and the last seal, the Endless One
/// cornered, the three seals, the played screen where aXel eats the infinity sign, the white flash,
/// the full tummy, six numbers bursting out, the complete cake, the cheering numbers, the world in
/// balance and two screens of credits. The last button (or skip) calls <c>exit</c>.
/// </summary>
internal static class OutroBuilder
{
    /// <summary>
    /// Counted from 1, so Build takes one off to get list index 4. It must agree with where
    /// PlayedScreen is called among the other screens.
    /// </summary>
    private const int PlayedScreenNumber = 5;

    public static OutroParts Build(SceneObject parent, Action exit, AudioSource? replacedMusic = null)
    {
        var seq = new StorySequence(parent, "Outro", OutroManager.LineCount);
        var manager = seq.Root.AddComponent<OutroManager>();

        var one = seq.Screen("ui/sky_night", captionLine: 1);
        manager.ScreenOneWorld = StoryKit.Prop(one.Props, "ScreenOneWorld", "world", new Vector2(0f, 0f), new Vector2(14f, 14f)).Owner;

        var two = seq.Screen("ui/sky_night", captionLine: 2);
        StoryKit.Seal(two.Props, "ScreenTwoSeal", "3", new Vector2(0f, 1f), 11f);
        // The label rests under the seal at the end of its slide; its parent is placed so that the
        // slide's end point lands there.
        var labelSpace = StoryKit.Group(two.Props, "ScreenTwoLabelSpace", new Vector2(-6.181f, 1.371f), Vector2.Zero);
        // The size is divided by 0.169 and 0.383, so the label measures 7 by 2.8 when its scale
        // reaches those two values.
        var label = StoryKit.Prop(labelSpace, "ScreenTwoLabel", "label", new Vector2(17f, 4f), new Vector2(7f / 0.169f, 2.8f / 0.383f)).Owner;
        // At this starting scale the label is larger, about 12.4 by 5 (41.4 x 0.3 and 7.3 x 0.68).
        // Changing the scale here without the division above changes how big it looks.
        label.Transform.LocalScale = new Vector3(0.3f, 0.68f, 1f);
        label.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        manager.ScreenTwoLabel = label;
        // With pop 0 the bubble looks after itself through BubbleWhenTyped, so its panel is not
        // given to the manager.
        Bubble(seq, two, 3, "ScreenTwoTextOne", new Vector2(520f, -250f), new Vector2(540f, 200f), pop: 0f);

        var three = seq.Screen("story/bg_peak", captionLine: 4);
        StoryKit.Prop(three.Props, "ScreenThreeToddo", "axel", new Vector2(-8f, -4.5f), new Vector2(6f, 6f));
        StoryKit.Prop(three.Props, "ScreenThreeEndless", "endless", new Vector2(6f, -4f), new Vector2(6.5f, 6.5f));

        var four = seq.Screen("ui/sky_night", captionLine: 5, captionPop: 0.476f);
        // The two side seals are still scenery at half the size of the middle one, whose parts
        // alone go to the manager.
        StoryKit.Seal(four.Props, "ScreenFourSealOne", "1", new Vector2(-11f, -1f), 6f);
        StoryKit.Seal(four.Props, "ScreenFourSealTwo", "2", new Vector2(11f, -1f), 6f);
        var seal = StoryKit.Seal(four.Props, "ScreenFourSeal", "3", new Vector2(0f, 0.5f), 12f);
        (manager.ScreenFourCircleShine, manager.ScreenFourCircleOne, manager.ScreenFourCircleTwo, manager.ScreenFourCircleNumber) =
            (seal.Shine, seal.CircleOne, seal.CircleTwo, seal.Number);
        manager.ScreenFourTextOne = four.Caption;

        // Called between screens 4 and 6 so that the played screen becomes the fifth in the
        // sequence, as PlayedScreenNumber says.
        var (five, infinity, hero) = PlayedScreen(seq, manager);

        var six = seq.Screen("story/outro_1", captionLine: 6);
        manager.ScreenSixTextOne = Bubble(seq, six, 7, "ScreenSixTextOne", new Vector2(-380f, 300f), new Vector2(760f, 230f), 0.438f);

        var seven = seq.Screen("story/bg_home", captionLine: 8);
        StoryKit.Prop(seven.Props, "ScreenSevenToddo", "axel", new Vector2(0f, -3f), new Vector2(10f, 8.5f));
        manager.ScreenSevenTextOne = Bubble(seq, seven, 9, "ScreenSevenTextOne", new Vector2(-420f, 300f), new Vector2(720f, 200f), 0.4f);
        manager.ScreenSevenTextTwo = Bubble(seq, seven, 10, "ScreenSevenTextTwo", new Vector2(420f, 300f), new Vector2(720f, 200f), 0.4f);

        var eight = seq.Screen("ui/sky_day", captionLine: 11);
        // The swirl is a prop laid over the screen's own background, which gives the manager an
        // object to work with. It is made before aXel so that aXel stands in front of it.
        manager.ScreenEightBackground = StoryKit.Prop(eight.Props, "ScreenEightBackground", "story/bg_swirl", Vector2.Zero, new Vector2(40f, 40f)).Owner;
        StoryKit.Prop(eight.Props, "ScreenEightToddo", "axel_eat", new Vector2(0f, -1f), new Vector2(9f, 9f));

        var nine = seq.Screen("story/bg_home", captionLine: 12);
        StoryKit.Prop(nine.Props, "ScreenNineToddo", "axel", new Vector2(0f, -3f), new Vector2(8f, 8f));

        var ten = seq.Screen("ui/sky_day", captionLine: 13);
        BurstScreen(seq, ten, manager);

        var eleven = seq.Screen("ui/sky_day", captionLine: 20);
        manager.ScreenElevenStar = StoryKit.Prop(eleven.Props, "ScreenElevenStar", "ui/star_full", new Vector2(0f, 3.5f), new Vector2(7f, 7f)).Owner;
        StoryKit.Prop(eleven.Props, "ScreenElevenCake", "cake", new Vector2(0f, -4.5f), new Vector2(9f, 7.9f));

        var twelve = seq.Screen("story/outro_2", captionLine: 21);
        manager.ScreenTwelveNumberOne = StoryKit.Folk(twelve.Props, "ScreenTwelveNumberOne", "1", new Vector2(-14f, -5f), 3.6f);
        manager.ScreenTwelveNumberTwo = StoryKit.Folk(twelve.Props, "ScreenTwelveNumberTwo", "4", new Vector2(10.5f, -5.5f), 3.6f);
        manager.ScreenTwelveNumberThree = StoryKit.Folk(twelve.Props, "ScreenTwelveNumberThree", "7", new Vector2(14f, -5.5f), 3.6f);
        manager.ScreenTwelveTextOne = Bubble(seq, twelve, 22, "ScreenTwelveTextOne", new Vector2(-420f, 330f), new Vector2(720f, 200f), 0.345f);
        manager.ScreenTwelveTextTwo = Bubble(seq, twelve, 23, "ScreenTwelveTextTwo", new Vector2(420f, 330f), new Vector2(720f, 200f), 0.345f);

        var thirteen = seq.Screen("ui/sky_night", captionLine: 24);
        manager.ScreenThirteenWorld = StoryKit.Prop(thirteen.Props, "ScreenThirteenWorld", "world", new Vector2(0f, 0f), new Vector2(13f, 13f)).Owner;

        // No caption line is given, because the credits are a fixed card and nothing is typed on
        // this screen or the next.
        var fourteen = seq.Screen("story/outro_2");
        Credits(fourteen, "ScreenFourteenCredits", "story.credits.one");
        var fifteen = seq.Screen("story/bg_home");
        Credits(fifteen, "ScreenFifteenCredits", "story.credits.two");

        var dialogue = seq.Sequencer<OutroDialogueManager>(StoryDialogue.OutroFile, "type3");
        dialogue.intromanager = manager;
        manager.dialogueManager = dialogue;
        // The sequence's lists have an entry for each of the fifteen screens, the played one
        // included. Dropping index 4 leaves fourteen, so from there on the manager's lists run one
        // behind: their index 4 is screen 6, while the pager still counts it as index 5.
        var played = PlayedScreenNumber - 1;
        manager.NextScreenButtons = [.. seq.NextButtons.Where((_, i) => i != played)];
        manager.SpeedUpButtons = [.. seq.SpeedUpButtons.Where((_, i) => i != played)];
        manager.NextArrowButtons = [.. seq.Arrows.Where((_, i) => i != played)];
        // Hides the holder of the next button, so the player cannot page past this screen with it.
        // The manager holds the roots of screens 5 and 6, and the infinity sign holds the manager.
        five.NextButton.Transform.Parent!.Owner.SetActive(false);
        manager.ScreenFive = five.Root;
        manager.ScreenSix = six.Root;
        // Entry i belongs to screen i + 1, as in the intro. Screens 1 and 6 have no start
        // function, and their nulls keep the later ones in place.
        seq.Pager.Starts =
        [
            null, manager.ScreenTwoFunction, manager.ScreenThreeFunction, manager.ScreenFourFunction, manager.ScreenFiveFunction,
            null, manager.ScreenSevenFunction, manager.ScreenEightFunction, manager.ScreenNineFunction, manager.ScreenTenFunction,
            manager.ScreenElevenFunction, manager.ScreenTwelveFunction, manager.ScreenThirteenFunction, manager.ScreenFourteenFunction,
            manager.ScreenFivteenFunction,
        ];
        seq.Music(replacedMusic);
        // The boxes are emptied before the caller's exit runs. Unlike the intro, skipping is
        // offered regardless of whether this is a replay.
        seq.Finish(PreferenceKeys.OutroSeen, () =>
        {
            dialogue.EndIntro();
            exit();
        }, skipAlways: true);
        manager.SkipButton = seq.Pager.SkipButton;
        manager.transitionWhite = WhiteFlash(seq.Root);
        // Needs the finished pager, since the end button calls its Skip.
        FinalPress(fifteen, seq.Pager);
        return new OutroParts(seq.Root, manager, dialogue, infinity, hero);
    }

    // Screen 5, played: a small floor, aXel, the infinity sign at the far end, and the pad.
    private static (StoryScreen Screen, EatInfinityToddo Infinity, StoryWalk Hero) PlayedScreen(StorySequence seq, OutroManager manager)
    {
        // This screen has no typed line, so its caption is filled with the walking hint by hand
        // and has to be switched on as well.
        var five = seq.Screen("ui/sky_night");
        five.CaptionText.Text = GameText.Get("story.outro.walk_hint");
        five.Caption.SetActive(true);
        // Position of the tile in column 0, row 0; floor, sign and hero are placed from it in
        // steps of one cell. With 8 columns and 3 rows the tiles run from x -12.5 to 8.5 and from
        // y -4 to 2.
        var origin = new Vector2(-12.5f, -4f);
        const float cell = 3f;
        const int columns = 8;
        const int rows = 3;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                // Column plus row, even or odd, picks the tile, so neighbours differ: (0, 0) is
                // floor/night and (0, 1) is floor/night_alt.
                StoryKit.Prop(five.Props, $"ScreenFiveFloor{c}{r}", (c + r) % 2 == 0 ? "floor/night" : "floor/night_alt", origin + new Vector2(c * cell, r * cell), new Vector2(cell, cell));
            }
        }
        // Column 7 of the middle row, at (8.5, -1), seven steps to the right of where aXel starts.
        var sign = StoryKit.Prop(five.Props, "Infinity", "infinity", origin + new Vector2((columns - 1) * cell, cell), new Vector2(cell * 0.95f, cell * 0.55f));
        // The sign's box is a trigger of 1.8 by 1.5 and the hero's is 1.8 by 1.8. Along the row
        // they meet once the centres are less than 1.8 apart, so a hero resting one cell away, at
        // 3, does not touch the sign.
        sign.Owner.AddComponent<BoxCollider>().IsTrigger = true;
        sign.Owner.GetComponent<BoxCollider>()!.Size = new Vector2(cell * 0.6f, cell * 0.5f);
        var infinity = sign.Owner.AddComponent<EatInfinityToddo>();
        infinity.OutroScript = manager;

        // Placed at column 0, row 1. The walk's StartColumn and StartRow below must name the same
        // cell, or picture and grid position would disagree.
        var hero = StoryKit.Prop(five.Props, HeroNames.ObjectName, "axel", origin + new Vector2(0f, cell), new Vector2(cell * 1.1f, cell * 1.1f));
        hero.Owner.AddComponent<BoxCollider>().Size = new Vector2(cell * 0.6f, cell * 0.6f);
        var walk = hero.Owner.AddComponent<StoryWalk>();
        (walk.Origin, walk.Cell, walk.Columns, walk.Rows, walk.StartColumn, walk.StartRow) = (origin, cell, columns, rows, 0, 1);

        var pad = UiKit.Picture(five.Root, "ScreenFivePad", "pad/default", UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(400f, 400f));
        // With its pivot in the lower right corner, the pad sits 40 in from both edges of the
        // screen's corner.
        pad.Rect.Pivot = new Vector2(1f, 0f);
        foreach (var (direction, at) in PadButtons)
        {
            // The offsets are fractions of the pad's width, so they are multiplied by its 400: Up,
            // at 0.323, lies 129.2 above the centre. A pad of another size needs this factor
            // changed too.
            var button = UiKit.Group(pad.Owner, $"ScreenFivePad{direction}", UiKit.Centre, at * 400f, new Vector2(120f, 112f));
            // An image without a sprite, in a clear colour, still takes presses because
            // RaycastTarget is on, so the arrows drawn on the pad picture act as buttons.
            var face = button.AddComponent<Image>();
            face.Sprite = null;
            face.Color = Color.Clear;
            face.RaycastTarget = true;
            button.AddComponent<Button>().OnClick.AddListener(() => walk.Step(direction));
        }
        return (five, infinity, walk);
    }

    // The pad's four buttons, from its centre, in pad widths (as on the level's pad).
    private static readonly (Direction Direction, Vector2 At)[] PadButtons =
    [
        (Direction.Up, new Vector2(0f, 0.323f)),
        (Direction.Right, new Vector2(0.3125f, 0.01f)),
        (Direction.Down, new Vector2(0f, -0.302f)),
        (Direction.Left, new Vector2(-0.3125f, 0.01f)),
    ];

    // Screen 10: six numbers wait inside aXel and burst out to their places, each with a bubble.
    private static void BurstScreen(StorySequence seq, StoryScreen ten, OutroManager manager)
    {
        manager.ScreenTenToddo = StoryKit.Prop(ten.Props, "ScreenTenToddo", "axel_eat", new Vector2(-12.5f, -4f), new Vector2(6f, 6f)).Owner;
        string[] digits = ["1", "2", "3", "4", "5", "6"];
        var numbers = new SceneObject?[digits.Length];
        var texts = new SceneObject?[digits.Length];
        for (var k = 0; k < digits.Length; k++)
        {
            // The numbers stand 4 units apart, from -7.5 for the first to 12.5 for the sixth, to
            // the right of aXel at -12.5.
            var x = -7.5f + (k * 4f);
            numbers[k] = StoryKit.Folk(ten.Props, $"ScreenTenNumber{k + 1}", digits[k], new Vector2(x, -5f), 3.4f);
            // Neighbouring bubbles alternate between two heights 180 apart. At 160 high they clear
            // each other even where their widths overlap.
            var bubbleY = k % 2 == 0 ? 90f : 270f;
            // Unit turns the number's x into the bubble's measure, which keeps the bubble in line
            // with its number.
            texts[k] = Bubble(seq, ten, 14 + k, $"ScreenTenText{k + 1}", new Vector2(x * StoryKit.Unit, bubbleY), new Vector2(370f, 160f), 0.5f);
        }
        // Both arrays share an index, so entry k of one is the number that goes with the bubble at
        // entry k of the other.
        manager.ScreenTenNumbers = numbers;
        manager.ScreenTenTexts = texts;
    }

    private static void Credits(StoryScreen screen, string name, string key)
    {
        var card = UiKit.Panel(screen.Stage, name, UiKit.Centre, new Vector2(0f, 60f), new Vector2(1000f, 640f));
        card.GetComponent<UiRect>()!.Pivot = UiKit.Centre;
        UiKit.Label(card, name + "Title", GameText.Get("story.credits.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(920f, 110f), 72f, color: Palette.Leaf);
        // The stored text may hold line breaks as a backslash followed by the letter n; these two
        // characters become a real line break here.
        var text = UiKit.Label(card, name + "Text", GameText.Get(key).Replace("\\n", "\n", StringComparison.Ordinal), UiKit.Top, new Vector2(0f, -170f), new Vector2(900f, 430f), 48f);
        // Long lines wrap inside the card, and top alignment makes both credits begin at the same
        // height however many lines they have.
        text.WordWrap = true;
        text.VerticalAlignment = VerticalAlignment.Top;
    }

    // The last press of the game: aXel waves from the credits; pressed, it brings up the end button a
    // second later, and that button leads out.
    private static void FinalPress(StoryScreen fifteen, StoryPager pager)
    {
        var waving = StoryKit.Prop(fifteen.Props, "FinalToddo", "axel", new Vector2(-13f, -4.5f), new Vector2(5f, 5f));
        // The collider takes the picture's own size, so the area that answers a press follows aXel
        // when the prop is resized.
        waving.Owner.AddComponent<BoxCollider>().Size = waving.Rect.SizeDelta;
        var end = UiKit.TextButton(fifteen.Stage, "FinalEndButton", GameText.Get("story.credits.end"), UiKit.Centre, new Vector2(560f, -120f), new Vector2(320f, 120f), primary: true, pager.Skip);
        // Starts switched off; FinalQuitButton on the waving aXel is given this object to bring
        // up.
        end.Owner.SetActive(false);
        var press = waving.Owner.AddComponent<FinalQuitButton>();
        press.QuitButton = end.Owner;
    }

    /// <summary>
    /// A white sheet over the whole root, fully transparent at first. It takes no presses, so the
    /// buttons beneath it keep working while it lies there unseen.
    /// </summary>
    private static FadeAnimator WhiteFlash(SceneObject root)
    {
        var flash = UiKit.Fill(root, "TransitionWhite");
        var image = flash.AddComponent<Image>();
        image.Sprite = UiKit.Art("ui/white");
        image.Color = Color.White.WithAlpha(0f);
        image.RaycastTarget = false;
        var fade = flash.AddComponent<FadeAnimator>();
        fade.EndOnStart = false;
        fade.FadeTime = 0.5f;
        return fade;
    }

    // A bubble on the stage; with pop 0 it shows itself when its line starts typing instead of being popped.
    private static SceneObject Bubble(StorySequence seq, StoryScreen screen, int line, string name, Vector2 at, Vector2 size, float pop)
    {
        // Zero means that the bubble shows itself, not that it has no size, so 1 is passed on
        // instead. That matches the 1 to which BubbleWhenTyped pops it.
        var text = StoryKit.Bubble(screen.Stage, name, at, size, pop > 0f ? pop : 1f);
        seq.Line(line, text);
        var panel = text.Owner.Parent!;
        if (pop <= 0f)
        {
            // The component goes on the panel and watches the text, because it scales its own
            // object: frame and line appear together and shrink to nothing when the line is
            // emptied.
            panel.AddComponent<BubbleWhenTyped>().Text = text;
        }
        return panel;
    }
}
