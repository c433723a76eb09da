/*
 * Plays the secret level from its hidden entry in a level of the Sea to its way back to the main
 * menu, checking the glitch triggers, the win sequence and the dialogue lines. Most tests call
 * Started, which loads a scene and presses its play button, then move the hero with Walk or
 * PutHero and step frames to see what has changed by a given time. Results are read from scene
 * objects and from shared statics such as GlitchSettings, PlayerMovement and Preferences. Because
 * the checks depend on timing, the order of steps and the frame counts are part of what is tested.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Secrets;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Secrets;

public sealed class SecretLevelTests : IDisposable
{
    private const float Frame = ScenePlay.Frame;
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    private static (Engine Engine, ScriptedInput Input) Started(string scene)
    {
        var run = GameSceneRun.Load(scene);
        run.Engine.Frames(3);
        ScenePlay.Press(run.Engine, "PlayButton");
        run.Engine.Frames(10);
        return run;
    }

    /// <summary>
    /// A step is one key press followed by 20 frames for the move to play out, so the next press
    /// does not arrive in the middle of it.
    /// </summary>
    private static void Walk(Engine engine, ScriptedInput input, Key key, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            input.PressKey(key);
            engine.Frames(20, Frame);
        }
    }

    // Puts the hero (and the point it walks to) on a cell, as if it had walked there.
    private static void PutHero(Engine engine, Vector3 at)
    {
        // Both positions have to change together: the hero walks to MovePoint, so a point left
        // behind would draw it away from the new cell.
        ScenePlay.Object(engine, HeroNames.ObjectName).Transform.Position = at;
        ScenePlay.Object(engine, "MovePoint").Transform.Position = at;
    }

    private static SecretNumber Number(Engine engine) => engine.Scene.FindAny("SecretNumber")!.GetComponent<SecretNumber>()!;

    [Fact]
    public void TheHiddenEntryOfTheSeasFifthLevelLeadsTheHeroIntoTheSecretLevel()
    {
        var (engine, input) = Started("World2_Level5");

        // Along the top, down the current, back along the bottom (3 + 2 + 8 is not the goal) and up to the crack.
        Walk(engine, input, Key.Right, 6);
        // No key is pressed here; these frames give the current time to carry the hero down before
        // the walk back to the left.
        engine.Frames(60, Frame);
        Walk(engine, input, Key.Left, 8);
        Walk(engine, input, Key.Up, 2);
        ScenePlay.WaitUntil(engine, () => engine.Scene.Name == SceneNames.Secret, 3f);

        Assert.Equal(SceneNames.Secret, engine.Scene.Name);
        // Passes when there is no save file or when it holds no entries, so leaving by the hidden
        // entry must not record progress. Exists is asked first, which keeps a missing file from
        // being read.
        Assert.False(FileHandler.Exists(FileHandler.SaveFileName) && FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName).Count > 0);
    }

    [Fact]
    public void AGlitchTriggerStopsTheHeroForItsLineThenLeavesItsGlitchAndLetsTheHeroGo()
    {
        var (engine, input) = Started(SceneNames.Secret);
        var first = engine.Scene.FindAny("GlitchTrigger_5_1")!;
        var effect = first.GetComponent<SecretGlitchEffekt>()!;
        var manager = effect.dialogueManager!;

        // Four steps bring the hero onto the trigger. The banner being up and moving being false
        // show that the line has begun and the hero is held.
        Walk(engine, input, Key.Right, 4);
        Assert.True(engine.Scene.FindAny("WhiteNoiseBanner")!.ActiveSelf);
        Assert.False(PlayerMovement.moving);

        ScenePlay.WaitUntil(engine, () => manager.finishedAnimating[0], 10f);
        // Line numbers start at 1 but boxes and flags are indexed from 0, so Line(1) belongs to
        // textBox[0]. Comparing the two conditions also allows for an empty line, which must leave
        // its box empty.
        Assert.Equal(manager.Line(1).Length > 0, manager.textBox[0].Text.Length > 0);
        Assert.True(GlitchSettings.IsOff);
        // Brackets the pause after the line has finished: the trigger is still active after 1.9
        // seconds and must be gone 12 frames later.
        engine.Frames((int)(1.9f / Frame), Frame);
        Assert.True(first.ActiveSelf);
        engine.Frames(12, Frame);

        Assert.False(first.ActiveSelf);
        Assert.False(manager.textBox[0].Owner.ActiveSelf);
        Assert.False(engine.Scene.FindAny("WhiteNoiseBanner")!.ActiveSelf);
        Assert.True(PlayerMovement.moving);
        // The trigger leaves its own five numbers behind as the current distortion, compared here
        // in the same order on both sides.
        Assert.Equal(
            (effect.ScanLineJitterNumber, effect.VerticalJumpNumber, effect.HorizontalShakeNumber, effect.ColorDriftNumber, effect.DigitalGlitchNumber),
            (GlitchSettings.ScanLineJitter, GlitchSettings.VerticalJump, GlitchSettings.HorizontalShake, GlitchSettings.ColorDrift, GlitchSettings.DigitalIntensity));
        // The comparison above would also hold if both sides were zero, so this makes sure that
        // some distortion really remains.
        Assert.False(GlitchSettings.IsOff);
    }

    [Fact]
    public void ALineThatNeverFinishesLetsTheHeroGoAfterTheTimeLimit()
    {
        using var log = Log.Capture();
        var (engine, input) = Started(SceneNames.Secret);
        var first = engine.Scene.FindAny("GlitchTrigger_5_1")!;
        var effect = first.GetComponent<SecretGlitchEffekt>()!;
        // A speed of 0 waits for a skip that never comes.
        effect.dialogueManager!.SetLine(1, "<sp:0>Never done");
        effect.LineTimeLimit = 3f;

        Walk(engine, input, Key.Right, 4);
        // The limit of 3 seconds is only part of the wait: the trigger is still active 5.5 seconds
        // after the walk and has to be gone about a second later.
        engine.Frames((int)(5.5f / Frame), Frame);
        Assert.True(first.ActiveSelf);
        engine.Frames((int)(1f / Frame), Frame);

        // The flag is still false, which proves that the time limit released the hero and not a
        // line that finished after all.
        Assert.False(effect.dialogueManager.finishedAnimating[0]);
        Assert.False(first.ActiveSelf);
        Assert.True(PlayerMovement.moving);
        Assert.Contains(log.Errors, l => l.Contains("did not finish", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSecretNumberBeamsTheHeroAwayAndUnlocksTheSecretLookOnTime()
    {
        var (engine, _) = Started(SceneNames.Secret);
        var number = Number(engine);
        var hero = ScenePlay.Object(engine, HeroNames.ObjectName);
        var pause = ScenePlay.Object(engine, "Pause").GetComponent<PauseScript>()!;
        var complete = engine.Scene.FindAny("SecretComplete")!;
        // Some distortion is set beforehand so that the IsOff check after the win can only pass if
        // the win clears it.
        GlitchSettings.ColorDrift = 0.3f;

        PutHero(engine, number.Owner.Transform.Position);
        ScenePlay.WaitUntil(engine, () => number.winning, 1f);
        Assert.True(number.winning);
        Assert.True(GlitchSettings.IsOff);
        Assert.False(hero.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(ScenePlay.Object(engine, "Controller").ActiveSelf);
        Assert.False(pause.SpaceBool);
        Assert.False(number.DivideZero!.ActiveSelf);

        // Each stage of the win is bracketed by a check shortly before it is due and another 6
        // frames later. Counted from the check that finds the hero gone, pause.Complete turns true
        // between frames 24 and 30, and the completion panel opens between frames 84 and 90.
        engine.Frames((int)(0.95f / Frame), Frame);
        Assert.True(hero.ActiveSelf);
        engine.Frames(6, Frame);
        Assert.False(hero.ActiveSelf);
        Assert.True(number.Particles!.GetComponent<Toddo.Platform.Particles.ParticleEmitter>()!.IsEmitting);

        engine.Frames(24, Frame);
        Assert.False(pause.Complete);
        engine.Frames(6, Frame);
        Assert.True(pause.Complete);

        engine.Frames(54, Frame);
        Assert.False(complete.ActiveSelf);
        // The secret look is still locked just before the panel opens, so the unlocking goes with
        // the panel and not with touching the number.
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SecretSkin));
        engine.Frames(6, Frame);
        Assert.True(complete.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.SecretSkin));
        // The win ends with an even, light distortion; the colour drift of 0.3 set at the start
        // must have been replaced as well.
        Assert.Equal(
            (0.05f, 0.05f, 0.05f, 0.05f, 0.05f),
            (GlitchSettings.ScanLineJitter, GlitchSettings.VerticalJump, GlitchSettings.HorizontalShake, GlitchSettings.ColorDrift, GlitchSettings.DigitalIntensity));
        Assert.True(ScenePlay.Object(engine, "Controller").ActiveSelf);
        Assert.False(FileHandler.Exists(FileHandler.SaveFileName) && FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName).Count > 0);
    }

    [Fact]
    public void TheWayOutOfTheCompletionPanelFadesToNightAndTheMenuOpensUndistorted()
    {
        var (engine, input) = Started(SceneNames.Secret);
        var number = Number(engine);
        PutHero(engine, number.Owner.Transform.Position);
        ScenePlay.WaitUntil(engine, () => engine.Scene.FindAny("SecretComplete")!.ActiveSelf, 4f);
        engine.Frames(30, Frame);
        // The picture must still be distorted before the way out is taken, otherwise the IsOff
        // check in the menu would prove nothing.
        Assert.False(GlitchSettings.IsOff);

        ScenePlay.Tap(engine, input, "SecretBackButton");
        var loader = ScenePlay.Object(engine, "LevelLoader").GetComponent<LevelLoader>()!;
        // Assert.Same compares instances, so the loader must hold the very animator of
        // ShadowTransition and not merely one like it.
        Assert.Same(ScenePlay.Object(engine, "ShadowTransition").GetComponent<FadeAnimator>(), loader.transition);
        // Back to the Sea's map, where the entry was.
        Assert.Equal(2, MenuButtonManager.World);
        ScenePlay.WaitUntil(engine, () => engine.Scene.Name == SceneNames.MainMenu, 3f);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
        Assert.True(GlitchSettings.IsOff);
    }

    [Fact]
    public void AfterTheWinASecondVisitHasNothingToTrigger()
    {
        // Stored before the scene is loaded, so that the level comes up as already won.
        Preferences.SetInt(PreferenceKeys.SecretSkin, 1);
        var (engine, input) = Started(SceneNames.Secret);

        // FindAny returns inactive objects too, which is why their ActiveSelf can be checked here.
        Assert.False(engine.Scene.FindAny("SecretNumber")!.ActiveSelf);
        Assert.False(engine.Scene.FindAny("DivideZero")!.ActiveSelf);
        Assert.All(engine.Scene.AllObjects().Where(o => o.Name.StartsWith("GlitchTrigger_", StringComparison.Ordinal)), t => Assert.False(t.ActiveSelf));
        // The same four steps start the first trigger's line on a first visit; here they must
        // leave the banner down and the hero free.
        Walk(engine, input, Key.Right, 4);
        Assert.False(engine.Scene.FindAny("WhiteNoiseBanner")!.ActiveSelf);
        Assert.True(PlayerMovement.moving);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.SecretSkin));
    }

    public static TheoryData<string> Languages() => [.. GameSettings.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheWorkshopHasALineForEveryTriggerInEveryLanguage(string language)
    {
        var lines = Toddo.Scenes.Story.StoryDialogue.Load(GameSceneRun.Content, language, Toddo.Scenes.Secret.SecretLevelBuilder.DialogueFile, Toddo.Scenes.Secret.SecretLevelBuilder.LineCount);

        // The layout and the dialogue are kept in step: one line for each trigger cell. Adding a
        // trigger without raising LineCount fails here.
        Assert.Equal(Toddo.Scenes.Secret.SecretLayout.Cells(Toddo.Scenes.Secret.SecretLayout.Trigger).Count(), Toddo.Scenes.Secret.SecretLevelBuilder.LineCount);
        // Short enough for a child to read alone, and for the banner.
        Assert.All(lines.Lines.Values, line =>
        {
            Toddo.Dialogue.DialogueUtility.ProcessInputString(line, out var shown);
            // Tags left in the shown text are removed before measuring, so only the characters a
            // child reads count towards the 90. The line is passed as the message, so a failure
            // shows which one is too long.
            Assert.True(System.Text.RegularExpressions.Regex.Replace(shown, "<[^>]*>", "").Length <= 90, line);
        });
    }

    /// <summary>
    /// The columns are the number of boxes, the line number, the line's text and a part of the
    /// expected message, or null when the trigger is accepted. With 3 boxes the numbers 1 to 3 are
    /// valid, so 0 and 4 are refused, and a line of blanks counts as empty.
    /// </summary>
    public static TheoryData<int, int, string, string?> TriggerLines() => new()
    {
        { 3, 1, "Hello", null },
        { 3, 3, "Hello", null },
        { 3, 4, "Hello", "no text box" },
        { 3, 0, "Hello", "no text box" },
        { 3, 2, "  ", "empty" },
    };

    [Theory]
    [MemberData(nameof(TriggerLines))]
    public void ATriggerIsRefusedWhenItsLineHasNoBoxOrNoWords(int boxes, int number, string line, string? problem)
    {
        var (engine, _) = GameSceneRun.Load(SceneNames.Secret);
        var manager = engine.Scene.Create("Lines").AddComponent<Toddo.Dialogue.DialogueManager>();
        // This manager gets its own boxes, so the number of boxes is set by the test case and not
        // by the scene's own dialogue.
        manager.textBox = [.. Enumerable.Range(0, boxes).Select(i => engine.Scene.Create("Box" + i).AddComponent<TextBox>())];

        var found = SecretGlitchEffekt.Problem(manager, number, line);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }
}
