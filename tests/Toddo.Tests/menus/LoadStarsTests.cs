/*
 * Checks how a level button turns saved results into open buttons, pictures and yellow stars. Each
 * row of Opening gives a button and a list of records in a short text form; the test parses and
 * saves the records, builds a ButtonFixture, runs two frames and compares its Outcome with the
 * expected one. The fixture starts everything locked, so whatever is open afterwards was opened by
 * LoadStars. Two more tests cover the press on a button and a button that is hidden and shown
 * again.
 */
using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Menus;

public sealed class LoadStarsTests : IDisposable
{
    private static readonly Sprite Locked = Picture("locked");
    private static readonly Sprite Unlock = Picture("unlock");
    private static readonly Sprite Success = Picture("success");
    private static readonly Sprite NightNone = Picture("night-none");
    private static readonly Sprite NightOpen = Picture("night-open");
    private static readonly Sprite NightWon = Picture("night-won");
    private static readonly Sprite Empty = Picture("empty");
    /// <summary>
    /// Stars are counted by comparing with this very instance, while the level and night pictures
    /// are compared by name.
    /// </summary>
    private static readonly Sprite Yellow = Picture("yellow");

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets its own directory and no
    /// save file is carried over into the "no save file" case.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    public void Dispose()
    {
        data.Dispose();
    }

    /// <summary>What one button ends with: its own, the next and the night button pressable, its pictures, its yellow stars.</summary>
    public sealed record Outcome(bool Self, bool Next, bool Night, string Picture, string NightPicture, int Stars);

    // Records are "world/level day|night score" (all complete unless marked "open"); null is no save file at all.
    public static TheoryData<string, string, string?, Outcome> Opening() => new()
    {
        { "no save file: the scene's state stays", "1/2 day", null, new(false, false, false, "locked", "night-none", 0) },
        { "an empty save file", "1/2 day", "", new(false, false, false, "locked", "night-none", 0) },
        { "two stars: success, next open, night closed", "1/2 day", "1/2 day 2", new(true, true, false, "success", "night-none", 2) },
        { "three stars open the night, seen from the day button", "1/2 day", "1/2 day 3", new(true, true, true, "success", "night-open", 3) },
        { "three stars open the night, seen from the night button", "1/2 night", "1/2 day 3", new(true, false, true, "locked", "night-open", 0) },
        { "a won night level on its night button", "1/2 night", "1/2 night 1", new(true, false, true, "success", "night-won", 1) },
        { "a won night level on the day button", "1/2 day", "1/2 night 1", new(false, false, false, "locked", "night-won", 0) },
        { "a night result listed before the three-star day result stays won", "1/2 day", "1/2 night 1, 1/2 day 3", new(true, true, true, "success", "night-won", 3) },
        { "own result listed after the previous level's", "1/2 day", "1/1 day 1, 1/2 day 1", new(true, true, false, "success", "night-none", 1) },
        { "own result listed before the previous level's", "1/2 day", "1/2 day 1, 1/1 day 1", new(true, true, false, "success", "night-none", 1) },
        { "the previous level won: the open picture, pressed open by that button", "1/2 day", "1/1 day 3", new(false, false, false, "unlock", "night-none", 0) },
        { "a won previous night level counts for the picture too", "1/2 day", "1/1 night 1", new(false, false, false, "unlock", "night-none", 0) },
        { "the previous level on a night button changes nothing", "1/2 night", "1/1 day 3", new(false, false, false, "locked", "night-none", 0) },
        { "the last level of the world before opens level 1", "2/1 day", "1/7 day 1", new(true, false, false, "unlock", "night-none", 0) },
        { "an unfinished record opens nothing", "1/2 day", "1/2 day 3 open, 1/1 day 2 open", new(false, false, false, "locked", "night-none", 0) },
        { "zero stars still completes the level", "1/2 day", "1/2 day 0", new(true, true, false, "success", "night-none", 0) },
        { "another world's level of the same number is not this one", "1/2 day", "2/2 day 3", new(false, false, false, "locked", "night-none", 0) },
    };

    /// <summary>
    /// Each row runs as its own case. The first string only explains the row and is printed when
    /// the case fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opening))]
    public void ALevelButtonOpensWhatTheSavedResultsEarn(string because, string button, string? records, Outcome expected)
    {
        // Null and empty text differ: null writes no file at all, while "" parses to an empty list
        // and writes a file without results.
        if (records is not null)
        {
            FileHandler.SaveToJSONP(Parse(records), [], FileHandler.SaveFileName);
        }
        // For example "1/2 night" splits into "1/2", read as world 1 and level 2, and "night",
        // which makes the button under test the night button itself.
        var parts = button.Split(' ');
        var (world, level) = WorldLevel(parts[0]);
        var fixture = new ButtonFixture(world, level, parts[1] == "night");

        // The records are saved before the fixture exists, because the button reads them during
        // its first frames.
        fixture.Engine.Frames(2);

        // Outcome is a record, so == compares all six values at once, and the message shows both
        // sides.
        Assert.True(expected == fixture.Outcome(), $"{because}: expected {expected}, got {fixture.Outcome()}");
    }

    [Fact]
    public void APressRecordsTheNightChoiceAndNamesTheSceneForTheLoader()
    {
        var fixture = new ButtonFixture(1, 3, night: true);
        // The flag is static and may hold a value from an earlier test; clearing it makes sure the
        // true below comes from the press.
        MenuButtonManager.ShadowWorld = false;

        fixture.Stars.ClickOnLevel();

        Assert.True(MenuButtonManager.ShadowWorld);
        // The fixture names its scene "Night" plus the level number, here 3; the press only hands
        // that name to the loader, and no frame runs to load it.
        Assert.Equal("Night3", fixture.Loader.LoadScene);
    }

    [Fact]
    public void AButtonShownAgainReadsTheResultsAgainOnlyAfterANewActivation()
    {
        var fixture = new ButtonFixture(1, 2, night: false);
        fixture.Engine.Frames(2);
        Assert.False(fixture.Stars.Loaded); // no save file yet: nothing read

        FileHandler.SaveToJSONP([new PlayerData(1, 2, false, true, 2)], [], FileHandler.SaveFileName);
        // Hiding and showing the button does not make it read again, even though a save file with
        // a two-star result now exists.
        fixture.Stars.Owner.SetActive(false);
        fixture.Engine.Frames(1);
        fixture.Stars.Owner.SetActive(true);
        fixture.Engine.Frames(2);

        // The first frame comes once in a button's life: the new result waits for the next scene load.
        Assert.False(fixture.Stars.Loaded);
        Assert.Equal("locked", fixture.Outcome().Picture);
    }

    /// <summary>
    /// Turns "1/2 day 3 open, 1/1 day 2" into two results: three stars on 1/2, not complete, and
    /// two stars on 1/1, complete. Blank entries are dropped, so "" gives an empty list. The order
    /// of the text is kept, since some rows test results listed in either order.
    /// </summary>
    private static List<PlayerData> Parse(string records) =>
        [.. records.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(r =>
        {
            var p = r.Split(' ');
            var (world, level) = WorldLevel(p[0]);
            // The fourth word is optional, so the length is tested before p[3] is read; without
            // "open" the record counts as complete.
            return new PlayerData(world, level, p[1] == "night", !(p.Length > 3 && p[3] == "open"), int.Parse(p[2], CultureInfo.InvariantCulture));
        })];

    /// <summary>
    /// Used for both buttons and records, so "2/1" means world 2, level 1 in either place. Text
    /// without a slash or with something other than numbers throws.
    /// </summary>
    private static (int World, int Level) WorldLevel(string text)
    {
        var p = text.Split('/');
        return (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
    }

    private static Sprite Picture(string name) => new() { Name = name, PixelWidth = 8, PixelHeight = 8, PixelsPerUnit = 8f };

    /// <summary>
    /// One level button as a map holds it, with the next level's button and the night button (for a
    /// night button, that is itself), every picture a renderer of its own starting from the locked look.
    /// </summary>
    private sealed class ButtonFixture
    {
        /// <summary>
        /// These fields are filled inside the scene callback of the constructor, hence the null!
        /// start values.
        /// </summary>
        private Button next = null!;
        private Button nightButton = null!;
        private SpriteRenderer picture = null!;
        private SpriteRenderer nightPicture = null!;
        private readonly SpriteRenderer[] stars = new SpriteRenderer[3];

        /// <summary>
        /// Builds and wires the whole button in the scene callback, before the tests run any frame.
        /// </summary>
        public ButtonFixture(int world, int level, bool night)
        {
            Engine = TestScenes.Run(scene =>
            {
                var fade = scene.Create("Fade");
                Loader = fade.AddComponent<LevelLoader>();
                var obj = scene.Create("Button");
                var own = obj.AddComponent<Button>();
                // All buttons start closed, so a true in the Outcome can only have been set by the
                // code under test.
                own.Interactable = false;
                next = scene.Create("NextButton").AddComponent<Button>();
                next.Interactable = false;
                // For a night button both variables point to one component, so Self and Night
                // always agree in its Outcome, as in (true, false, true).
                nightButton = night ? own : scene.Create("NightButton").AddComponent<Button>();
                nightButton.Interactable = false;
                picture = scene.Create("Picture").AddComponent<SpriteRenderer>();
                // With nothing opened the Outcome reads "locked" and "night-none", the starting
                // pictures set here and below.
                picture.Sprite = Locked;
                nightPicture = scene.Create("NightPicture").AddComponent<SpriteRenderer>();
                nightPicture.Sprite = NightNone;
                for (var i = 0; i < 3; i++)
                {
                    stars[i] = scene.Create("Star" + (i + 1)).AddComponent<SpriteRenderer>();
                    stars[i].Sprite = Empty;
                }
                Stars = obj.AddComponent<LoadStars>();
                // The name follows the fixture's own pattern, such as "Level2" or "Night3".
                Stars.LoadScene = (night ? "Night" : "Level") + level.ToString(CultureInfo.InvariantCulture);
                (Stars.World, Stars.Level, Stars.Shadow) = (world, level, night);
                (Stars.LevelSprite, Stars.ShadowLevelSprite) = (picture, nightPicture);
                (Stars.NextLevelButton, Stars.ShadowLevelButton) = (night ? null : next, nightButton);
                (Stars.LevelSuccess, Stars.LevelUnlock, Stars.ShadowUnlock, Stars.ShadowComplete) = (Success, Unlock, NightOpen, NightWon);
                (Stars.StarOne, Stars.StarTwo, Stars.StarThree, Stars.YellowStar) = (stars[0], stars[1], stars[2], Yellow);
                // Only the press test looks at this loader, to see which scene name it was given.
                Stars.lvlloader = Loader;
            });
        }

        public Engine Engine { get; }

        public LoadStars Stars { get; private set; } = null!;

        public LevelLoader Loader { get; private set; } = null!;

        /// <summary>
        /// Reads the present state on each call, so it must come after the frames have run. For a
        /// night button Next stays false, because that button is never given to LoadStars. A
        /// renderer without a sprite is reported as "none".
        /// </summary>
        public Outcome Outcome()
        {
            return new(Stars.Owner.GetComponent<Button>()!.Interactable, next.Interactable, nightButton.Interactable,
                picture.Sprite?.Name ?? "none", nightPicture.Sprite?.Name ?? "none", stars.Count(s => s.Sprite == Yellow));
        }
    }
}
