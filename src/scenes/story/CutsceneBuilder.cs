using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Progress;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>What the cutscenes' builder made.</summary>
/// <param name="Manager">The behaviour that drives both cutscenes (on the host).</param>
/// <param name="Dialogue">Their sequencer (on the host).</param>
/// <param name="CutsceneOne">Cutscene one's group; activating it plays it.</param>
/// <param name="CutsceneTwo">Cutscene two's group.</param>
internal sealed record CutsceneParts(CutsceneManager Manager, CutsceneDialogueManager Dialogue, SceneObject CutsceneOne, SceneObject CutsceneTwo);

/// <summary>
/// Builds the two mid-game cutscenes: the Meadow to the Sea (the swim ring, the racing boat, the
/// islands) and the Sea to the Desert (the ranger, number 3 in the sand, the shovel, the cactus and
/// 2 squared). The cutscene behaviour and sequencer go on <c>host</c>, which stays active; each
/// cutscene is built inside its own panel, and its last button (or skip) calls its exit.
/// </summary>
internal static class CutsceneBuilder
{
    public static CutsceneParts Build(SceneObject host, SceneObject panelOne, SceneObject panelTwo, Action exitOne, Action exitTwo, AudioSource? replacedMusic = null, bool replay = false)
    {
        var boxes = new TextBox?[CutsceneManager.LineCount];
        var manager = host.AddComponent<CutsceneManager>();
        var one = new StorySequence(panelOne, "CutsceneOne", boxes);
        var two = new StorySequence(panelTwo, "CutsceneTwo", boxes);
        manager.CutsceneOne = one.Root;
        manager.CutsceneTwo = two.Root;

        // Cutscene one, screen 1: floating off on the swim ring.
        var swim = one.Screen("story/bg_sea", captionLine: 1);
        manager.PacToddoScreenOne = StoryKit.Prop(swim.Props, "PacToddoScreenOne", "axel", new Vector2(0f, -2f), new Vector2(6f, 6f)).Owner;
        manager.SlowWaterScreenOne = Water(swim, "SlowWaterScreenOne", "water_slow");
        manager.SwimmRingScreenOne = StoryKit.Prop(swim.Props, "SwimmRingScreenOne", "swim_ring", new Vector2(0f, -4.4f), new Vector2(9f, 4.5f)).Owner;
        manager.ScreenOneTextOne = Bubble(swim, boxes, 2, "ScreenOneTextOne", new Vector2(290f, 260f), new Vector2(760f, 230f), 0.4f);

        // Screen 2: racing in a boat.
        var race = one.Screen("story/bg_sea", captionLine: 3);
        manager.Speedlines =
        [
            SpeedLine(race, 0, new Vector2(-11f, -0.5f)), SpeedLine(race, 1, new Vector2(-13f, 1.4f)), SpeedLine(race, 2, new Vector2(-10.5f, 3.2f)),
            SpeedLine(race, 3, new Vector2(-14f, -2.4f)), SpeedLine(race, 4, new Vector2(-12f, 5f)),
        ];
        var direction = StoryKit.Group(race.Props, "SpeedLineDirection", new Vector2(-30f, 1f), Vector2.Zero);
        manager.SpeedLineDirection = direction;
        manager.ToddoScreenTwo = StoryKit.Prop(race.Props, "ToddoScreenTwo", "axel", new Vector2(1f, -1.6f), new Vector2(5.5f, 5.5f)).Owner;
        manager.BoatScreenTwo = StoryKit.Prop(race.Props, "BoatScreenTwo", "boat", new Vector2(0f, -3.8f), new Vector2(12f, 6f)).Owner;
        manager.SpeedWaterScreenTwo = Water(race, "SpeedWaterScreenTwo", "water_fast");

        // Screen 3: floating near the islands where numbers multiply and divide.
        var islands = one.Screen("story/bg_sea", captionLine: 4, captionPop: 0.4f);
        Sign(islands, "ScreenThreeTimes", "tiles/multiply", NumberRules.Current.Write("×2"), new Vector2(9f, 4.2f));
        Sign(islands, "ScreenThreeDivide", "tiles/divide", NumberRules.Current.Write(":2"), new Vector2(-9f, 4.2f));
        manager.PacToddoScreenThree = StoryKit.Prop(islands.Props, "PacToddoScreenThree", "axel", new Vector2(0f, -2f), new Vector2(6f, 6f)).Owner;
        manager.SlowWaterScreenThree = Water(islands, "SlowWaterScreenThree", "water_slow");
        manager.SwimmRingScreenThree = StoryKit.Prop(islands.Props, "SwimmRingScreenThree", "swim_ring", new Vector2(0f, -4.4f), new Vector2(9f, 4.5f)).Owner;
        manager.ScreenThreeTextOne = islands.Caption;

        // Cutscene two, screen 1: the desert ranger meets number 3.
        var meet = two.Screen("story/bg_desert", captionLine: 5, captionPop: 0.34f);
        manager.RangerToddoScreenOne = Ranger(meet, "RangerToddoScreenOne", new Vector2(-7f, -2.8f));
        manager.NumberThreeScreenOne = StoryKit.Folk(meet.Props, "NumberThreeScreenOne", "3", new Vector2(6f, -4.4f), 5f);
        StoryKit.Prop(meet.Props, "SandScreenOne", "sand_mound", new Vector2(6f, -6.6f), new Vector2(10f, 3.3f));
        manager.CutsceneTwoScreenOneTextOne = meet.Caption;
        manager.CutsceneTwoScreenOneTextTwo = Bubble(meet, boxes, 6, "CutsceneTwoScreenOneTextTwo", new Vector2(300f, 290f), new Vector2(820f, 230f), 0.52f);

        // Screen 2: digging, the waving cactus, and 2 squared is 4.
        var dig = two.Screen("story/bg_desert", captionLine: 7);
        Ranger(dig, "RangerToddoScreenTwo", new Vector2(-12.5f, -3f));
        manager.ShovelScreenTwo = StoryKit.Prop(dig.Props, "ShovelScreenTwo", "shovel", new Vector2(-8.6f, -3.6f), new Vector2(2.2f, 6.6f)).Owner;
        // The waving arm stands behind the trunk, turning about its shoulder.
        var arm = StoryKit.Prop(dig.Props, "CaggtusArmScreenTwo", "cactus_arm", new Vector2(12.6f, -2.5f), new Vector2(3.2f, 3.2f));
        arm.Rect.Pivot = new Vector2(0.125f, 0.19f);
        manager.CaggtusArmScreenTwo = arm.Owner;
        StoryKit.Prop(dig.Props, "CactusScreenTwo", "cactus", new Vector2(12f, -2f), new Vector2(5f, 8f));
        manager.NumberTwoScreenTwo = StoryKit.Folk(dig.Props, "NumberTwoScreenTwo", "2", new Vector2(-1.5f, -4f), 4.5f);
        var square = StoryKit.Text(dig.Props, "SquareScreenTwo", "² =", new Vector2(2.2f, -3f), 110f, new Vector2(200f, 140f));
        square.HorizontalAlignment = HorizontalAlignment.Centre;
        manager.NumberFourScreenTwo = StoryKit.Folk(dig.Props, "NumberFourScreenTwo", "4", new Vector2(6f, -4f), 4.5f);
        manager.CutsceneTwoScreenTwoTextTwo = Bubble(dig, boxes, 9, "CutsceneTwoScreenTwoTextTwo", new Vector2(-390f, 290f), new Vector2(720f, 230f), 0.6f);
        manager.CutsceneTwoScreenTwoTextOne = Bubble(dig, boxes, 8, "CutsceneTwoScreenTwoTextOne", new Vector2(390f, 290f), new Vector2(720f, 230f), 0.49f);

        var dialogue = StorySequence.AddSequencer<CutsceneDialogueManager>(host, boxes, [.. one.Screens, .. two.Screens], StoryDialogue.CutscenesFile, "type2");
        dialogue.intromanager = manager;
        manager.dialogueManager = dialogue;
        manager.NextScreenButtons = [.. one.NextButtons, .. two.NextButtons];
        manager.SpeedUpButtons = [.. one.SpeedUpButtons, .. two.SpeedUpButtons];
        manager.NextArrowButtons = [.. one.Arrows, .. two.Arrows];
        one.Pager.Starts = [null, manager.ScreenTwoFunction, manager.ScreenThreeFunction];
        two.Pager.Starts = [null, manager.CutsceneTwoScreenTwoFunction];
        one.Music(replacedMusic);
        two.Music(replacedMusic);
        // A clip watched again offers Skip (and escape) from its first screen.
        one.Finish(PreferenceKeys.CutsceneOneSeen, exitOne, skipAlways: replay);
        two.Finish(PreferenceKeys.CutsceneTwoSeen, exitTwo, skipAlways: replay);
        return new CutsceneParts(manager, dialogue, one.Root, two.Root);
    }

    // Water across the whole stage, in front of what floats in it.
    private static SceneObject Water(StoryScreen screen, string name, string sprite) =>
        StoryKit.Prop(screen.Props, name, sprite, new Vector2(0f, -7.4f), new Vector2(40f, 7.5f)).Owner;

    private static SceneObject SpeedLine(StoryScreen screen, int index, Vector2 at) =>
        StoryKit.Prop(screen.Props, $"Speedline{index + 1}", "speed_line", at, new Vector2(7f, 0.9f)).Owner;

    private static void Sign(StoryScreen screen, string name, string tile, string text, Vector2 at)
    {
        var sign = StoryKit.Prop(screen.Props, name, tile, at, new Vector2(3f, 3f));
        StoryKit.Text(sign.Owner, name + "Text", text, new Vector2(0f, 0.1f), 60f, new Vector2(140f, 100f));
    }

    // aXel in the ranger's hat; the hat turns with aXel.
    private static SceneObject Ranger(StoryScreen screen, string name, Vector2 at)
    {
        var ranger = StoryKit.Prop(screen.Props, name, "axel", at, new Vector2(6f, 6f)).Owner;
        StoryKit.Prop(ranger, name + "Hat", "ranger_hat", new Vector2(0.2f, 2.3f), new Vector2(4.6f, 2.7f));
        return ranger;
    }

    private static SceneObject Bubble(StoryScreen screen, TextBox?[] boxes, int line, string name, Vector2 at, Vector2 size, float pop)
    {
        var text = StoryKit.Bubble(screen.Stage, name, at, size, pop);
        boxes[line - 1] = text;
        return text.Owner.Parent!;
    }
}
