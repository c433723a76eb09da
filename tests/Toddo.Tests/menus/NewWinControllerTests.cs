/*
 * Checks what the win panel does after a level is won: star animation, headline texts, skin
 * unlocks and the turning glow. Most tests go through Win, which builds a level that is solved in
 * its first frame, attaches a NewWinController to the panel and runs the engine until the panel
 * has been up for the wanted time. Star totals come from the save file and unlock marks from the
 * preferences, so each test opens a TemporaryDataDirectory before it writes either or starts a
 * level.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Puzzle;

namespace Toddo.Tests.Menus;

public class NewWinControllerTests
{
    /// <summary>
    /// Well below both the 1 that Popped tests for and the final 1.5, so an untouched star can be
    /// told from a moving or settled one.
    /// </summary>
    private const float StartScale = 0.2f;

    /// <summary>
    /// Ordered by skin: index 0 belongs to SkinUnlock(1) and index 1 to SkinUnlock(2).
    /// </summary>
    private static readonly Sprite[] Skins = [Picture("skin1"), Picture("skin2")];

    private sealed record WinPanel(TestLevel Level, NewWinController Controller, SceneObject[] Stars, TextBox Headline, TextBox Underline, SceneObject NewSkin, Image SkinImage);

    private static Sprite Picture(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8 };

    /// <summary>
    /// Must run before Win, because the total that the controller counts includes these saved
    /// stars.
    /// </summary>
    private static void WriteSave(IEnumerable<PlayerData> levels) =>
        File.WriteAllText(FileHandler.GetPath(FileHandler.SaveFileName), JsonHelper.ToJsonP([.. levels], [new GameDatas(2, 2, 0, 0)]));

    // Earlier day results of world 2 worth three stars each.
    private static IEnumerable<PlayerData> ThreeStarLevels(int count) =>
        Enumerable.Range(1, count).Select(l => new PlayerData(2, l, false, true, 3));

    // A level won in its first frame with the given number of tiles eaten (thresholds 8, 6, 4 by
    // day); the win panel shows 2.5 s later and then works for as many seconds as asked.
    private static WinPanel Win(int eaten, bool night = false, float secondsOnPanel = 3f, int[]? starsToUnlock = null)
    {
        // Filled inside the scene callback below, which runs during Build; the null! only
        // satisfies the compiler until then.
        NewWinController controller = null!;
        TextBox headline = null!, underline = null!;
        SceneObject newSkin = null!;
        Image skinImage = null!;
        var level = TestLevel.Build(
            s =>
            {
                s.shadow = night;
                s.NumbersSolution = 5f;
                s.EatenNumberCounter = eaten;
            },
            more: (scene, level) =>
            {
                var panel = level.LevelComplete;
                foreach (var star in level.Stars)
                {
                    star.Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);
                }
                headline = scene.Create("Headline", panel).AddComponent<TextBox>();
                underline = scene.Create("Underline", panel).AddComponent<TextBox>();
                // Marker texts: finding them afterwards proves that the controller left the text
                // boxes alone.
                headline.Text = "scene headline";
                underline.Text = "scene underline";
                newSkin = scene.Create("NewSkin", panel);
                // Hidden at first, so that an active object means a skin was announced.
                newSkin.SetActive(false);
                skinImage = scene.Create("SkinImage", newSkin).AddComponent<Image>();
                controller = panel.AddComponent<NewWinController>();
                controller.NewSkin = newSkin;
                controller.NewSkinGlow = scene.Create("NewSkinGlow", panel);
                controller.SkinImage = skinImage;
                controller.SkinSprites = Skins;
                // Total stars needed for skin 1 and skin 2, unless a test passes its own
                // thresholds.
                controller.StarsToUnlock = starsToUnlock ?? [10, 20];
                (controller.YellowStarOne, controller.YellowStarTwo, controller.YellowStarThree) = (level.Stars[0], level.Stars[1], level.Stars[2]);
                controller.SolutionScript = level.Solution;
                (controller.Headline, controller.Underline) = (headline, underline);
                controller.HeadlineStringOne = "One star";
                controller.UnderLineStringOne = "one";
                controller.HeadlineStringTwo = "Two stars";
                controller.UnderLineStringTwo = "two";
                controller.HeadlineStringThree = "Three stars";
                controller.UnderLineStringThree = "three";
            });
        // Converts seconds to frames at 60 a second, plus two spare: 3 s on the panel gives 5.5 x
        // 60 + 2 = 332 frames.
        level.Engine.Frames((int)((2.5f + secondsOnPanel) * 60f) + 2);
        // Without this check, tests that expect nothing to happen would also pass if the panel had
        // never opened.
        Assert.True(level.LevelComplete.ActiveSelf);
        return new WinPanel(level, controller, level.Stars, headline, underline, newSkin, skinImage);
    }

    /// <summary>
    /// One character per star in order, '*' once its scale is above 1; two settled stars and one at
    /// 0.2 give "**.".
    /// </summary>
    private static string Popped(WinPanel panel) =>
        string.Concat(panel.Stars.Select(s => s.Transform.LocalScale.X > 1f ? "*" : "."));

    /// <summary>
    /// By day 4 eaten meets all three thresholds, 5 meets 8 and 6, 7 meets only 8, and 9 meets
    /// none, which leaves the scene's texts in place. At night a good result pops just the middle
    /// star and the texts stay untouched as well.
    /// </summary>
    [Theory]
    [InlineData(4, false, "***", "Three stars", "three")]
    [InlineData(5, false, "**.", "Two stars", "two")]
    [InlineData(7, false, "*..", "One star", "one")]
    [InlineData(9, false, "...", "scene headline", "scene underline")]
    [InlineData(4, true, ".*.", "scene headline", "scene underline")]
    [InlineData(7, true, "...", "scene headline", "scene underline")]
    public void ThePanelAnnouncesTheStarsJustEarned(int eaten, bool night, string popped, string headline, string underline)
    {
        using var data = new TemporaryDataDirectory();
        var panel = Win(eaten, night);

        Assert.Equal(popped, Popped(panel));
        Assert.Equal(headline, panel.Headline.Text);
        Assert.Equal(underline, panel.Underline.Text);
    }

    /// <summary>
    /// Each sample time is 0.25 s after the one before and finds one more star in motion. A star
    /// counts as soon as it has grown by more than 0.01, long before it reaches full size.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "x..")]
    [InlineData(0.65f, "xx.")]
    [InlineData(0.9f, "xxx")]
    public void StarsPopInAQuarterSecondApart(float seconds, string moving)
    {
        using var data = new TemporaryDataDirectory();
        var panel = Win(4, secondsOnPanel: seconds);

        Assert.Equal(moving, string.Concat(panel.Stars.Select(s => s.Transform.LocalScale.X > StartScale + 0.01f ? "x" : ".")));
    }

    [Fact]
    public void PoppedStarsSettleAtOneAndAHalf()
    {
        using var data = new TemporaryDataDirectory();
        var panel = Win(4, secondsOnPanel: 3f);

        Assert.All(panel.Stars, s => Assert.Equal(new Vector3(1.5f), s.Transform.LocalScale));
    }

    [Fact]
    public void TwoThresholdsPassedInOneWinUnlockBothSkinsAndShowTheLast()
    {
        using var data = new TemporaryDataDirectory();
        // 6 levels x 3 stars = 18, and this win adds 3, so the total of 21 passes 10 and 20
        // together. Both marks are written, but the single image can show only the last skin.
        WriteSave(ThreeStarLevels(6));
        var panel = Win(4);

        Assert.Equal(21, panel.Controller.StarsComplete);
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.SkinUnlock(1)));
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.SkinUnlock(2)));
        Assert.True(panel.NewSkin.ActiveSelf);
        Assert.Same(Skins[1], panel.SkinImage.Sprite);
        Assert.Equal(new Vector3(1.5f), panel.NewSkin.Transform.LocalScale);
    }

    [Fact]
    public void ASkinAlreadyMarkedIsNotAnnouncedAgain()
    {
        using var data = new TemporaryDataDirectory();
        // 4 x 3 + 3 = 15 stars reach the first threshold but not the second. With skin 1 already
        // marked, nothing is left to announce and the image gets no sprite.
        Preferences.SetInt(PreferenceKeys.SkinUnlock(1), 1);
        WriteSave(ThreeStarLevels(4));
        var panel = Win(4);

        Assert.Equal(15, panel.Controller.StarsComplete);
        Assert.False(panel.NewSkin.ActiveSelf);
        Assert.Null(panel.SkinImage.Sprite);
        Assert.False(Preferences.HasKey(PreferenceKeys.SkinUnlock(2)));
    }

    [Fact]
    public void TheOneTimeWorkRunsOnceAndTheGlowTurnsTwentyDegreesASecond()
    {
        using var data = new TemporaryDataDirectory();
        // Zero thresholds make both skins due at once, so the two spare frames in Win are enough
        // for the one-time work.
        var panel = Win(4, secondsOnPanel: 0f, starsToUnlock: [0, 0]);
        Assert.True(panel.Controller.IsActive);
        // Hidden by hand: if the announcement were repeated in the next second, the object would
        // be active again.
        panel.NewSkin.SetActive(false);
        var glow = panel.Controller.NewSkinGlow!;
        // The glow has already turned a little during Win, so only the difference over the next 60
        // frames, one second, is compared.
        var before = glow.Transform.LocalEulerAngles.Z;

        panel.Level.Engine.Frames(60);

        Assert.False(panel.NewSkin.ActiveSelf);
        Assert.Equal(20f, glow.Transform.LocalEulerAngles.Z - before, 1);
    }

    [Fact]
    public void WithoutASaveFileNoSkinIsUnlocked()
    {
        using var data = new TemporaryDataDirectory();
        NewWinController controller = null!;
        var engine = TestScenes.Run(s =>
        {
            controller = s.Create("LevelComplete").AddComponent<NewWinController>();
            controller.NewSkin = s.Create("NewSkin");
            controller.NewSkin.SetActive(false);
            controller.SkinSprites = Skins;
            // Zero stars would already satisfy these thresholds, so the missing save file is the
            // only thing that can hold the unlock back. IsActive still becomes true, which shows
            // that the controller did run.
            controller.StarsToUnlock = [0, 0];
        });

        engine.Frames(2);

        Assert.True(controller.IsActive);
        Assert.False(controller.NewSkin!.ActiveSelf);
        Assert.False(Preferences.HasKey(PreferenceKeys.SkinUnlock(1)));
    }
}
