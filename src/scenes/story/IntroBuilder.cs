/*
 * Assembles the intro's object tree in one pass and then wires up the parts that run it. Build
 * adds the screens in playing order to one StorySequence, while the helpers below it place arrows,
 * clouds, bubbles and captions, and the pieces that change during the intro go to the
 * IntroManager. After the last screen it creates the sequencer, links it with the manager in both
 * directions and gives the pager a list of start functions. Screens, start functions and line
 * numbers are matched by position and number, so a screen added in the middle means adjusting the
 * others too.
 */
using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Progress;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>What the intro's builder made, for the scene that holds it.</summary>
/// <param name="Root">The intro's group; activating it starts the intro from screen 1.</param>
/// <param name="Manager">The behaviour that drives the screens.</param>
/// <param name="Dialogue">The intro's sequencer (its <c>EndIntro</c> empties the boxes).</param>
/// <param name="FirstScreen">Screen 1's group.</param>
/// <param name="LastScreen">Screen 17's group.</param>
internal sealed record IntroParts(SceneObject Root, IntroManager Manager, DialogueManager Dialogue, SceneObject FirstScreen, SceneObject LastScreen);

/// <summary>
/// Builds the intro's seventeen screens under a parent: aXel and the walking arrows, the numbers
/// who rock and then tremble, the birthday cake in the clouds, the Endless One, the three seals
/// and the countdown of courage. The last next-screen button (or skip) calls <c>exit</c>.
/// </summary>
internal static class IntroBuilder
{
    /// <summary>
    /// Builds the intro; its song holds <paramref name="replacedMusic"/> while it plays. A
    /// <paramref name="replay"/> (watched again from the start menu) offers Skip from its first screen.
    /// </summary>
    public static IntroParts Build(SceneObject parent, Action exit, AudioSource? replacedMusic = null, bool replay = false)
    {
        // The screens below use line numbers 1 to 22 once each, captions and bubbles counted
        // together, rising in screen order. A line added in the middle shifts the numbers after
        // it, including the 20 to 22 of the countdown loop.
        var seq = new StorySequence(parent, "Intro", IntroManager.LineCount);
        var manager = seq.Root.AddComponent<IntroManager>();

        var one = seq.Screen("story/bg_home", captionLine: 1);
        var group = StoryKit.Group(one.Props, "ScreenOneToddoArrowGroup", new Vector2(0f, -1.5f), new Vector2(8f, 8f));
        // Width and height start at zero, so aXel and the four arrows, being children of this
        // group, stay out of sight together until the group is scaled up.
        group.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        StoryKit.Prop(group, "ScreenOneToddo", "axel", new Vector2(0f, -1.5f), new Vector2(6f, 6f));
        manager.ScreenOneToddoArrowGroup = group;
        // The arrows stand at the corners of an 8 by 4 rectangle around aXel's place in the group,
        // (0, -1.5). Going round from this one, each is turned a quarter less than the one before:
        // 90, 0, -90 and 180, which is the same angle as -180.
        manager.ScreenOneArrowOne = Arrow(group, "ScreenOneArrowOne", new Vector2(-4f, 0.5f), 90f);
        manager.ScreenOneArrowTwo = Arrow(group, "ScreenOneArrowTwo", new Vector2(4f, 0.5f), 0f);
        manager.ScreenOneArrowThree = Arrow(group, "ScreenOneArrowThree", new Vector2(4f, -3.5f), -90f);
        manager.ScreenOneArrowFour = Arrow(group, "ScreenOneArrowFour", new Vector2(-4f, -3.5f), 180f);

        var two = seq.Screen("story/bg_home", captionLine: 2);
        StoryKit.Prop(two.Props, "ScreenTwoToddo", "axel_eat", new Vector2(0f, -3f), new Vector2(6f, 6f));
        manager.ScreenTwoNumberOne = StoryKit.Folk(two.Props, "ScreenTwoNumberOne", "2", new Vector2(-7f, -3f), 5f);
        manager.ScreenTwoNumberTwo = StoryKit.Folk(two.Props, "ScreenTwoNumberTwo", "5", new Vector2(7f, -3f), 5f);

        var three = seq.Screen("story/bg_storm", captionLine: 3);
        manager.ScreenThreeNumberOne = StoryKit.Folk(three.Props, "ScreenThreeNumberOne", "1", new Vector2(-7f, -4.5f), 4.5f, scared: true);
        manager.ScreenThreeNumberTwo = StoryKit.Folk(three.Props, "ScreenThreeNumberTwo", "4", new Vector2(0f, -4.5f), 4.5f, scared: true);
        manager.ScreenThreeNumberThree = StoryKit.Folk(three.Props, "ScreenThreeNumberThree", "7", new Vector2(7f, -4.5f), 4.5f, scared: true);
        // The two bubbles are 760 wide and placed 790 apart, at -395 and 395, which leaves a gap
        // of 30 between them. Wider bubbles need wider offsets.
        manager.ScreenThreeTextOne = Bubble(seq, three, 4, "ScreenThreeTextOne", new Vector2(-395f, 240f), new Vector2(760f, 250f), 0.5f);
        manager.ScreenThreeTextTwo = Bubble(seq, three, 5, "ScreenThreeTextTwo", new Vector2(395f, 240f), new Vector2(760f, 250f), 0.7f);

        var four = seq.Screen("ui/sky_day", captionLine: 6);
        manager.ScreenFourCloudOne = Cloud(four, "ScreenFourCloudOne", new Vector2(-11.5f, 5.5f));
        manager.ScreenFourCloudTwo = Cloud(four, "ScreenFourCloudTwo", new Vector2(11.5f, 5.5f));
        manager.ScreenFourCloudThree = Cloud(four, "ScreenFourCloudThree", new Vector2(-12f, -4.5f));
        manager.ScreenFourCloudFour = Cloud(four, "ScreenFourCloudFour", new Vector2(12f, -4.5f));
        var cake = StoryKit.Prop(four.Props, "ScreenFourCake", "cake", new Vector2(0f, -0.5f), new Vector2(13f, 11.4f));
        // The cake starts fully transparent. The manager gets the picture and not its Owner,
        // because the alpha that hides it belongs to the picture's colour.
        cake.Color = Color.White.WithAlpha(0f);
        manager.ScreenFourCake = cake;

        var five = seq.Screen("ui/sky_night", captionLine: 7);
        var twin = StoryKit.Prop(five.Props, "ScreenFivePiToddoBlack", "endless", new Vector2(0f, -3f), new Vector2(10f, 10f));
        // Hidden through alpha like the cake, not through scale like the clouds, so it keeps its
        // full 10 by 10 size while unseen.
        twin.Color = Color.White.WithAlpha(0f);
        manager.ScreenFivePiToddoBlack = twin;
        manager.ScreenFiveTextOne = Bubble(seq, five, 8, "ScreenFiveTextOne", new Vector2(-395f, 300f), new Vector2(760f, 250f), 0.62f);
        manager.ScreenFiveTextTwo = Bubble(seq, five, 9, "ScreenFiveTextTwo", new Vector2(395f, 300f), new Vector2(760f, 250f), 0.62f);

        var six = seq.Screen("story/bg_storm", captionLine: 10);
        manager.ScreenSixTextOne = Bubble(seq, six, 11, "ScreenSixTextOne", new Vector2(-260f, 300f), new Vector2(1000f, 230f), 0.62f);

        // From here to screen 14 the caption itself pops in, so the manager is given the caption
        // where the earlier screens give it the panel of a separate bubble.
        var seven = PopCaptionScreen(seq, "story/bg_storm", 12, 0.7f);
        var sadCake = StoryKit.Prop(seven.Props, "ScreenSevenCake", "cake", new Vector2(0f, -1f), new Vector2(11f, 9.6f));
        // The cake picture of screen 4 comes back opaque but dulled to a bluish grey. It is
        // scenery here and is not handed to the manager.
        sadCake.Color = new Color(0.62f, 0.64f, 0.72f, 1f);
        manager.ScreenSevenTextOne = seven.Caption;

        var eight = PopCaptionScreen(seq, "ui/sky_day", 13, 0.62f);
        // Four parts of the seal are unpacked into the manager's fields, matched by position, so
        // both sides of the assignment must list them in the same order. Screens 10 and 11 do the
        // same with seals 2 and 3.
        var sealOne = StoryKit.Seal(eight.Props, "ScreenEightSeal", "1", new Vector2(0f, 0f), 12f);
        (manager.ScreenEightCircleShine, manager.ScreenEightCircleOne, manager.ScreenEightCircleTwo, manager.ScreenEightCircleNumber) =
            (sealOne.Shine, sealOne.CircleOne, sealOne.CircleTwo, sealOne.Number);
        manager.ScreenEightTextOne = eight.Caption;

        var nine = PopCaptionScreen(seq, "story/bg_board", 14, 0.68f);
        manager.ScreenNineTextOne = nine.Caption;

        var ten = PopCaptionScreen(seq, "story/bg_sea", 15, 0.6f);
        var sealTwo = StoryKit.Seal(ten.Props, "ScreenTenSeal", "2", new Vector2(0f, 0f), 12f);
        (manager.ScreenTenCircleShine, manager.ScreenTenCircleOne, manager.ScreenTenCircleTwo, manager.ScreenTenCircleNumber) =
            (sealTwo.Shine, sealTwo.CircleOne, sealTwo.CircleTwo, sealTwo.Number);
        manager.ScreenTenTextOne = ten.Caption;

        var eleven = PopCaptionScreen(seq, "story/bg_desert", 16, 0.6f);
        var sealThree = StoryKit.Seal(eleven.Props, "ScreenElevenSeal", "3", new Vector2(0f, 0f), 12f);
        (manager.ScreenElevenCircleShine, manager.ScreenElevenCircleOne, manager.ScreenElevenCircleTwo, manager.ScreenElevenCircleNumber) =
            (sealThree.Shine, sealThree.CircleOne, sealThree.CircleTwo, sealThree.Number);
        manager.ScreenElevenTextOne = eleven.Caption;

        var twelve = PopCaptionScreen(seq, "story/bg_road", 17, 0.6f);
        StoryKit.Prop(twelve.Props, "ScreenTwelveToddo", "axel", new Vector2(-7f, -3f), new Vector2(6.5f, 6.5f));
        manager.ScreenTwelveTextOne = twelve.Caption;

        var thirteen = PopCaptionScreen(seq, "ui/sky_day", 18, 0.7f);
        StoryKit.Prop(thirteen.Props, "ScreenThirteenToddo", "axel", new Vector2(-7f, -3f), new Vector2(6.5f, 6.5f));
        StoryKit.Prop(thirteen.Props, "ScreenThirteenStarOne", "ui/star_full", new Vector2(1f, 0f), new Vector2(4f, 4f));
        StoryKit.Prop(thirteen.Props, "ScreenThirteenStarTwo", "ui/star_full", new Vector2(5.5f, 2f), new Vector2(5f, 5f));
        StoryKit.Prop(thirteen.Props, "ScreenThirteenStarThree", "ui/star_full", new Vector2(10f, 0f), new Vector2(4f, 4f));
        manager.ScreenThirteenTextOne = thirteen.Caption;

        var fourteen = PopCaptionScreen(seq, "story/bg_home", 19, 0.7f);
        StoryKit.Prop(fourteen.Props, "ScreenFourteenToddo", "axel", new Vector2(-2f, -3f), new Vector2(5.5f, 5.5f));
        StoryKit.Prop(fourteen.Props, "ScreenFourteenRobot", "hero/robot/idle_0", new Vector2(5f, -3.2f), new Vector2(5f, 5f));
        StoryKit.Prop(fourteen.Props, "ScreenFourteenCat", "hero/cat/idle_0", new Vector2(11f, -3.2f), new Vector2(5f, 5f));
        manager.ScreenFourteenTextOne = fourteen.Caption;

        for (var line = 20; line <= 22; line++)
        {
            var countdown = seq.Screen("story/bg_road", captionLine: line);
            var size = 5f + (line - 20);
            StoryKit.Prop(countdown.Props, $"Screen{line - 5}Toddo", "axel", new Vector2(-7f, -3f), new Vector2(size, size));
        }

        // Made once the seventeen screens and their text boxes are in the sequence, so that the
        // sequencer and the button lists below cover the whole intro.
        var dialogue = seq.Sequencer<DialogueManager>(StoryDialogue.IntroFile, "type1");
        // Sequencer and manager refer to each other, so the links can be set only after both
        // exist.
        dialogue.intromanager = manager;
        manager.dialogueManager = dialogue;
        manager.NextScreenButtons = seq.NextButtons;
        manager.SpeedUpButtons = seq.SpeedUpButtons;
        manager.NextArrowButtons = seq.Arrows;
        // Entry i belongs to screen i + 1: index 1 holds ScreenTwoFunction and index 16 holds
        // ScreenSeventeenFunction. The null for screen 1 keeps the rest lined up; without it each
        // function would sit one screen too early.
        seq.Pager.Starts =
        [
            null, manager.ScreenTwoFunction, manager.ScreenThreeFunction, manager.ScreenFourFunction, manager.ScreenFiveFunction,
            manager.ScreenSixFunction, manager.ScreenSevenFunction, manager.ScreenEightFunction, manager.ScreenNineFunction,
            manager.ScreenTenFunction, manager.ScreenElevenFunction, manager.ScreenTwelveFunction, manager.ScreenThirteenFunction,
            manager.ScreenFourteenFunction, manager.ScreenFifteenFunction, manager.ScreenSixteenFunction, manager.ScreenSeventeenFunction,
        ];
        seq.Music(replacedMusic);
        // The boxes are emptied before the caller's exit runs, because exit hands control away
        // from the intro.
        seq.Finish(PreferenceKeys.IntroSeen, () =>
        {
            dialogue.EndIntro();
            exit();
        }, skipAlways: replay);
        // ^1 picks the screen added last, here the loop's third pass, so it stays right when the
        // countdown gets longer.
        return new IntroParts(seq.Root, manager, dialogue, seq.Screens[0].Root, seq.Screens[^1].Root);
    }

    /// <summary>
    /// The turn is in degrees about the z axis, so the arrow spins flat in the picture.
    /// </summary>
    private static SceneObject Arrow(SceneObject group, string name, Vector2 at, float turn)
    {
        var arrow = StoryKit.Prop(group, name, "arrow", at, new Vector2(2.6f, 2.6f)).Owner;
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        return arrow;
    }

    /// <summary>
    /// The cloud is given its full size and then scaled to nothing, so a scale of 1 later brings it
    /// back to 12 by 7.5.
    /// </summary>
    private static SceneObject Cloud(StoryScreen screen, string name, Vector2 at)
    {
        var cloud = StoryKit.Prop(screen.Props, name, "cloud", at, new Vector2(12f, 7.5f)).Owner;
        cloud.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        return cloud;
    }

    /// <summary>
    /// Registers the text box under its line number, so that the line has somewhere to be typed,
    /// and returns the box's parent. That panel is what pops, since scaling it moves frame and text
    /// together.
    /// </summary>
    private static SceneObject Bubble(StorySequence seq, StoryScreen screen, int line, string name, Vector2 at, Vector2 size, float pop)
    {
        var text = StoryKit.Bubble(screen.Stage, name, at, size, pop);
        seq.Line(line, text);
        return text.Owner.Parent!;
    }

    // Screens 7 to 14: the screen's one line types into its caption, which pops in first.
    private static StoryScreen PopCaptionScreen(StorySequence seq, string background, int line, float pop) =>
        seq.Screen(background, captionLine: line, captionPop: pop);
}
