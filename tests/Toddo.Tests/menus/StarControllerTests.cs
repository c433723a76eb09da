/*
 * Checks how StarController totals the saved stars, shows achievement notices one at a time,
 * records closed notices in the save file, makes buttons shine and passes the stored effects
 * volume to the mixer. A test usually calls Save to write results and flags, builds a Menu, runs
 * Engine.Frames so that the controller can act, and then reads the scene, the static state or the
 * file. Save has to come before those frames, because the notices follow from what the file holds.
 * Solution.StarComplete and the two shine flags are static, so they outlive a Menu and carry over
 * between menus built in one test.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public sealed class StarControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so every test gets its own directory
    /// object, and Dispose releases it afterwards.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public StarControllerTests()
    {
        // Static flags keep their value from one test to the next. Without this reset, a test that
        // expects a flag to become true could pass on the value an earlier test left behind.
        StarController.NightButtonShine = false;
        StarController.SkinButtonShine = false;
    }

    public void Dispose()
    {
        data.Dispose();
    }

    /// <summary>
    /// The scores are the last arguments and add up to 3 + 2 + 1 + 0 = 6. The first and third
    /// entries share world 1, level 1 and differ in the shadow argument, so a total that counted
    /// each level once would come out wrong.
    /// </summary>
    private static readonly PlayerData[] SomeResults =
    [
        new(1, 1, false, true, 3), new(1, 2, false, true, 2), new(1, 1, true, true, 1), new(1, 3, false, true, 0),
    ];

    /// <summary>
    /// With null flags the file gets the results and an empty list of achievement records;
    /// otherwise it gets exactly one record. Both lists go into the same file.
    /// </summary>
    private static void Save(PlayerData[] results, GameDatas? flags) =>
        FileHandler.SaveToJSONP([.. results], flags is null ? [] : [flags], FileHandler.SaveFileName);

    [Fact]
    public void EveryStarCountTextShowsTheSumOfAllSavedScoresDayAndNight()
    {
        Save(SomeResults, new GameDatas());
        // A stale total that has to be replaced: adding the saved scores to it would give 46
        // instead of 6.
        Solution.StarComplete = 40;
        var menu = new Menu();

        menu.Engine.Frames(2);

        Assert.Equal(6, Solution.StarComplete);
        Assert.Equal(["6", "6"], menu.Counts.Select(c => c.Text));
    }

    /// <summary>
    /// Nothing is saved here, so there are no scores to sum, and the total set before the menu is
    /// built has to survive and reach the text.
    /// </summary>
    [Fact]
    public void WithoutSavedResultsTheTotalKeepsItsValue()
    {
        Solution.StarComplete = 7;
        var menu = new Menu();

        menu.Engine.Frames(2);

        Assert.Equal(7, Solution.StarComplete);
        Assert.Equal("7", menu.Counts[0].Text);
    }

    // Flags as (one level, first three stars, game finished, game complete); the pop-up that shows:
    // one at a time, the earliest earned first.
    public static TheoryData<int[], string[]> Notices() => new()
    {
        { [0, 0, 0, 0], [] },
        { [1, 0, 0, 0], ["First"] },
        { [2, 1, 0, 0], ["Second"] },
        { [2, 3, 0, 0], ["SecondTwo"] },
        { [2, 4, 1, 1], ["Third"] },
        { [2, 4, 2, 1], ["Fourth"] },
        { [1, 1, 1, 1], ["First"] },
        { [2, 2, 2, 2], [] },
    };

    [Fact]
    public void TheFirstWinIsToldBeforeTheThreeStarsAndTheThreeStarsAfterIt()
    {
        Save(SomeResults, new GameDatas(1, 1, 0, 0));
        var menu = new Menu();
        menu.Engine.Frames(2);
        Assert.Equal(["First"], menu.Shown());

        menu.Stars.CloseFirstAchievment();
        // The test hides the notice itself, in the role of the scene; the close handler is only
        // relied on to move the first flag from 1 to 2. The frame that follows lets the controller
        // pick the next notice.
        menu.Stars.FirstAchievement!.SetActive(false);
        menu.Engine.Frames(1);

        Assert.Equal(["Second"], menu.Shown());
    }

    /// <summary>
    /// The expected names are compared with all the notices that are active, so a second notice
    /// showing at the same time fails the test. With flags 1, 1, 1, 1 four are due, yet only
    /// "First" may appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Notices))]
    public void AFlagAtOneShowsItsNotice(int[] flags, string[] shown)
    {
        Save(SomeResults, new GameDatas(flags[0], flags[1], flags[2], flags[3]));
        var menu = new Menu();

        menu.Engine.Frames(2);

        Assert.Equal(shown, menu.Shown());
    }

    [Fact]
    public void TheGameFinishedNoticeWaitsWhileTheOutroPlays()
    {
        Save(SomeResults, new GameDatas(2, 2, 1, 0));
        var menu = new Menu();
        // Menu builds the outro hidden, so it is activated before the frames in which the notice
        // would otherwise show. Once it is hidden again, a single frame has to be enough.
        menu.Outro.SetActive(true);

        menu.Engine.Frames(3);
        Assert.Empty(menu.Shown());

        menu.Outro.SetActive(false);
        menu.Engine.Frames(1);
        Assert.Equal(["Third"], menu.Shown());
    }

    // Handler, the flags before, the flags the save file holds after.
    public static TheoryData<string, int[], int[]> Closing() => new()
    {
        { nameof(StarController.CloseFirstAchievment), [1, 0, 0, 0], [2, 0, 0, 0] },
        { nameof(StarController.CloseSecondAchievment), [2, 1, 0, 0], [2, 2, 0, 0] },
        { nameof(StarController.CloseThirdAchievment), [2, 2, 1, 0], [2, 2, 2, 0] },
        { nameof(StarController.CloseFourthAchievment), [2, 2, 2, 1], [2, 2, 2, 2] },
        { nameof(StarController.SecondAchievementInNight), [2, 2, 0, 0], [2, 3, 0, 0] },
        { nameof(StarController.SecondAchievementInNight), [2, 1, 0, 0], [2, 1, 0, 0] },
        { nameof(StarController.SecondAchievementInNight), [2, 3, 0, 0], [2, 3, 0, 0] },
        { nameof(StarController.SecondAchievementInNight), [2, 4, 0, 0], [2, 4, 0, 0] },
        { nameof(StarController.CloseSecondAchievmentTwo), [2, 3, 0, 0], [2, 4, 0, 0] },
        { nameof(StarController.CloseSecondAchievmentTwo), [2, 2, 0, 0], [2, 2, 0, 0] },
    };

    /// <summary>
    /// Two handlers depend on the value they find in the second flag. SecondAchievementInNight
    /// turns only 2 into 3 and leaves 1, 3 and 4 alone; CloseSecondAchievmentTwo turns 3 into 4 and
    /// leaves 2 alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Closing))]
    public void ACloseHandlerRecordsTheFlagsAndKeepsTheResults(string handler, int[] before, int[] after)
    {
        Save(SomeResults, new GameDatas(before[0], before[1], before[2], before[3]));
        var menu = new Menu();
        menu.Engine.Frames(2);

        // GetMethod finds public methods only, and the null argument list fits only handlers
        // without parameters. The names come from nameof, so a renamed handler breaks the build
        // rather than this lookup.
        typeof(StarController).GetMethod(handler)!.Invoke(menu.Stars, null);

        // ReadFromJSONP returns the achievement records and ReadFromJSON the results of the same
        // file. Single also proves that closing replaced the record instead of appending another.
        var flags = FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName).Single();
        Assert.Equal(after, new[] { flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete });
        var results = FileHandler.ReadFromJSON<PlayerData>(FileHandler.SaveFileName);
        // Comparing picked values keeps the check independent of how PlayerData defines equality.
        Assert.Equal(SomeResults.Select(r => (r.world, r.level, r.shadow, r.score)), results.Select(r => (r.world, r.level, r.shadow, r.score)));
    }

    /// <summary>
    /// The handler has to change the flag, because hiding alone would not do: a flag still at 1
    /// would bring the notice back within the two extra frames.
    /// </summary>
    [Fact]
    public void AClosedNoticeStaysClosedAfterTheSceneHidesIt()
    {
        Save(SomeResults, new GameDatas(1, 0, 0, 0));
        var menu = new Menu();
        menu.Engine.Frames(2);

        menu.Stars.CloseFirstAchievment();
        menu.Stars.FirstAchievement!.SetActive(false);
        menu.Engine.Frames(2);

        Assert.Empty(menu.Shown());
    }

    [Fact]
    public void ACloseWithoutAchievementRecordsInTheFileWritesAFirstOne()
    {
        Save(SomeResults, null);
        var menu = new Menu();
        menu.Engine.Frames(2);
        // The file holds no flags, so the earned state is set on the controller directly. Closing
        // then has to create the record that is missing.
        menu.Stars.oneLevelSuccess = 1;

        menu.Stars.CloseFirstAchievment();

        Assert.Equal(2, FileHandler.ReadFromJSONP<PlayerData>(FileHandler.SaveFileName).Single().OneLevelSuccess);
    }

    /// <summary>
    /// Thirty frames give the scale time to grow measurably beyond 1. The second menu is built
    /// within the same test, so the constructor's reset does not run in between and the static
    /// state of the first visit still applies.
    /// </summary>
    [Fact]
    public void TheThreeStarNoticeSetsTheNightButtonShiningOnceARunUntilStopped()
    {
        Save(SomeResults, new GameDatas(2, 1, 0, 0));
        var menu = new Menu();
        menu.Engine.Frames(30);

        Assert.True(StarController.NightButtonShine);
        Assert.True(menu.NightButton.Transform.LocalScale.X > 1.01f);
        Assert.Equal(1f, menu.SkinButton.Transform.LocalScale.X);

        menu.Stars.StopNightButtonShine();
        menu.Engine.Frames(30);
        Assert.Equal(Vector3.One, menu.NightButton.Transform.LocalScale);

        // The next visit to the menu in the same run does not start it again.
        var again = new Menu();
        again.Engine.Frames(30);
        Assert.Equal(Vector3.One, again.NightButton.Transform.LocalScale);
    }

    [Fact]
    public void TheFirstWinNoticeSetsTheSkinButtonShining()
    {
        Save(SomeResults, new GameDatas(1, 0, 0, 0));
        var menu = new Menu();
        menu.Engine.Frames(30);

        Assert.True(StarController.SkinButtonShine);
        Assert.True(menu.SkinButton.Transform.LocalScale.X > 1.01f);

        menu.Stars.StopSkinButtonShine();
        menu.Engine.Frames(5);
        // The scale has to return to exactly one, so that a button stopped in mid-shine does not
        // stay enlarged.
        Assert.Equal(Vector3.One, menu.SkinButton.Transform.LocalScale);
    }

    /// <summary>
    /// A stored 3 is above the slider's maximum, so it is held at 1 and reaches the mixer as 20 ×
    /// log10(1) = 0 dB. A stored 0.5 passes unchanged and gives about -6.02 dB.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    public void TheStoredEffectsVolumeGoesThroughTheSliderToTheMixer(float stored, float slider)
    {
        Preferences.SetFloat(PreferenceKeys.EffektVolume, stored);
        var menu = new Menu();

        menu.Engine.Frames(1);

        Assert.Equal(slider, menu.Slider.Value);
        Assert.True(menu.Mixer.GetFloat("EffektVol", out var db));
        Assert.Equal(20f * MathF.Log10(slider), db, 3);
    }

    [Fact]
    public void AnAbsentEffectsVolumeSetsTheSliderToItsMinimum()
    {
        // A minimum of 0.0001 gives 20 × log10(0.0001) = -80 dB. The default minimum of 0 would
        // give minus infinity.
        var menu = new Menu(sliderMin: 0.0001f);

        menu.Engine.Frames(1);

        Assert.Equal(0.0001f, menu.Slider.Value);
        Assert.True(menu.Mixer.GetFloat("EffektVol", out var db));
        Assert.Equal(-80f, db, 3);
    }

    /// <summary>A main menu with the star controller, two star-count texts, the five notices, an outro panel, the two shining buttons and the effects slider.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// The order has to match the tuple assignment in the constructor, since Shown pairs names
        /// and notices by index.
        /// </summary>
        private static readonly string[] NoticeNames = ["First", "Second", "SecondTwo", "Third", "Fourth"];
        private readonly SceneObject[] notices = new SceneObject[5];

        public Menu(float sliderMin = 0f)
        {
            Mixer.AddGroup("Effects", "EffektVol");
            // The callback fills the properties declared with null!, and Engine is set from the
            // return value, so the properties are usable only once the constructor has finished.
            Engine = TestScenes.Run(scene =>
            {
                Stars = scene.Create("MenuButtonManager").AddComponent<StarController>();
                for (var i = 0; i < 2; i++)
                {
                    var count = scene.Create("StarCount" + i);
                    // The test gives the controller no reference to these texts; the tag is what
                    // links them to it.
                    count.Tag = StarController.StarCountTag;
                    Counts.Add(count.AddComponent<TextBox>());
                }
                for (var i = 0; i < notices.Length; i++)
                {
                    notices[i] = scene.Create(NoticeNames[i]);
                    // Hidden at the start, so a notice found active later was shown by the
                    // controller.
                    notices[i].SetActive(false);
                }
                (Stars.FirstAchievement, Stars.SecondAchievement, Stars.SecondAchievementTwo, Stars.ThirdAchievement, Stars.FourthAchievement) =
                    (notices[0], notices[1], notices[2], notices[3], notices[4]);
                Outro = scene.Create("Outro");
                Outro.SetActive(false);
                Stars.Outro = Outro;
                NightButton = scene.Create("NightButton");
                SkinButton = scene.Create("SkinButton");
                Stars.NightButtons = [NightButton];
                Stars.SkinButtons = [SkinButton];
                Slider = scene.Create("EffektSlider").AddComponent<Slider>();
                Slider.Min = sliderMin;
                Slider.Max = 1f;
                Stars.EffektSlider = Slider;
                Stars.EffektMixer = Mixer;
            });
        }

        public Engine Engine { get; }

        public StarController Stars { get; private set; } = null!;

        public List<TextBox> Counts { get; } = [];

        public SceneObject Outro { get; private set; } = null!;

        public SceneObject NightButton { get; private set; } = null!;

        public SceneObject SkinButton { get; private set; } = null!;

        public Slider Slider { get; private set; } = null!;

        public AudioMixer Mixer { get; } = new("Test");

        public string[] Shown() => [.. NoticeNames.Where((_, i) => notices[i].ActiveSelf)];
    }
}
