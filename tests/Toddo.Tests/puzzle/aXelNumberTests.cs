/*
 * Checks what eating an aXelNumber tile does to the goal's running value, the eaten count, the
 * coloured text of the term line and the pulses. A test builds a TestLevel, steps a frame so that
 * the tiles read their values from their texts, then delivers contacts through Eat or the trigger
 * hooks, or moves the hero and lets the physics do it. Tests that eat empty TermWerte first, which
 * leaves the goal without a target value. The last test needs no level and covers the left and
 * right group markers.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Puzzle;

public class aXelNumberTests
{
    /// <summary>
    /// Green marks the newest piece when it adds or multiplies, red when it subtracts or divides;
    /// earlier pieces are repainted black at that moment. Amount and Square leave the colours as
    /// they are.
    /// </summary>
    private const string Green = "<color=#385723>";
    private const string Red = "<color=#BF0000>";
    private const string Black = "<color=#000000>";

    /// <summary>
    /// Each tile starts with the value 7, so a case that expects 7 is one whose text was not taken.
    /// Spaces, a leading minus and an exponent are read ("1,5e2" gives 150); a decimal point, a
    /// thousands point and brackets are not. Multiply and Divide skip their sign first, and Amount
    /// and Square ignore even a plain number.
    /// </summary>
    [Theory]
    [InlineData("Numbers", "2,5", 2.5f)]
    [InlineData("Numbers", "2.5", 7f)]
    [InlineData("Numbers", " -3 ", -3f)]
    [InlineData("Numbers", "1,5e2", 150f)]
    [InlineData("Numbers", "1.000", 7f)]
    [InlineData("Numbers", "(4)", 7f)]
    [InlineData("Numbers", "+x", 7f)]
    [InlineData("Numbers", "-x", 7f)]
    [InlineData("Multiply", "×4", 4f)]
    [InlineData("Multiply", "×(-2)", 7f)]
    [InlineData("Divide", ":0,5", 0.5f)]
    [InlineData("Divide", "", 7f)]
    [InlineData("Amount", "5", 7f)]
    [InlineData("Square", "2", 7f)]
    public void TheFirstFrameReadsTheValueFromTheTileTextWithADecimalComma(string tag, string text, float value)
    {
        var level = TestLevel.Build(tiles: [(tag, text, 7f)]);

        level.Engine.Frames(1);

        Assert.Equal(value, level.Tiles[0].value);
        Assert.False(level.Tiles[0].Eaten);
    }

    [Fact]
    public void TheWorkedExampleBuildsItsTermLine()
    {
        // The multiply tile gets its 4 as a preset, since a bracketed operand is not read from the
        // text.
        var level = TestLevel.Build(
            s => s.TermWerte = [],
            tiles: [("Numbers", "3", 0f), ("Numbers", "2", 0f), ("Multiply", "×(4)", 4f)]);
        level.Engine.Frames(1);
        var (three, two, times) = (level.Tiles[0], level.Tiles[1], level.Tiles[2]);
        // Sets the flag directly; in play a tile gets it by touching a subtract zone.
        two.Subtract = true;

        level.Eat(three);
        Assert.Equal($"{Green}+(3)</color>", level.TermText.Text);
        Assert.Equal(3f, level.Solution.NumbersSolution);

        level.Eat(two);
        // 3 - 2 = 1, and the first piece has turned from green to black.
        Assert.Equal($"{Black}+(3)</color>{Red}-(2)</color>", level.TermText.Text);
        Assert.Equal(1f, level.Solution.NumbersSolution);

        level.Eat(times);
        // (3 - 2) × 4 = 4. The old line is put in brackets inside the new green span, and its own
        // pieces turn black.
        Assert.Equal($"{Green}({Black}+(3)</color>{Black}-(2)</color>)×4</color>", level.TermText.Text);
        Assert.Equal(4f, level.Solution.NumbersSolution);
        // The tile's own text has lost its brackets as well.
        Assert.Equal("×4", level.Tiles[2].GetComponent<TextBox>()!.Text);
        Assert.Equal(3, level.Solution.EatenNumberCounter);
        Assert.All(level.Tiles, t => Assert.True(t.Eaten));
    }

    /// <summary>
    /// On an empty line the operators work on a written 0, as in "(0)×2". Dividing 3 by 0 gives
    /// positive infinity instead of an exception. The texts for Amount and Square end in a space.
    /// An unknown tag leaves value and line alone, though the tile still counts as eaten.
    /// </summary>
    public static TheoryData<string, string, float, bool, bool, string, float, string, float, bool> TileKinds => new()
    {
        // tag, tile text, value, subtract, placeholders, term before, value before, term after, value after, pulses
        { "Numbers", "3", 3f, false, false, "", 0f, $"{Green}+(3)</color>", 3f, true },
        { "Numbers", "3", 3f, true, true, "", 0f, $"{Red}-(3)</color>", -3f, true },
        { "Numbers", "1,5", 1.5f, false, false, $"{Red}-(2)</color>", -2f, $"{Black}-(2)</color>{Green}+(1,5)</color>", -0.5f, true },
        { "Multiply", "×2", 2f, false, true, "", 0f, $"{Green}(0)×2</color>", 0f, true },
        { "Divide", ":2", 2f, false, true, "", 0f, $"{Red}(0):2</color>", 0f, true },
        { "Amount", "|x|", 0f, false, true, "", 0f, "|0| ", 0f, false },
        { "Square", "x²", 0f, false, true, "", 0f, "(0)<sup>2</sup> ", 0f, false },
        { "Divide", ":2", 2f, false, false, $"{Green}+(3)</color>", 3f, $"{Red}({Black}+(3)</color>):2</color>", 1.5f, true },
        { "Divide", ":0", 0f, false, false, $"{Green}+(3)</color>", 3f, $"{Red}({Black}+(3)</color>):0</color>", float.PositiveInfinity, true },
        { "Amount", "|x|", 0f, false, false, $"{Red}-(3)</color>", -3f, $"|{Red}-(3)</color>| ", 3f, false },
        { "Square", "x²", 0f, false, false, $"{Red}-(3)</color>", -3f, $"({Red}-(3)</color>)<sup>2</sup> ", 9f, false },
        { "Untagged", "?", 5f, false, true, $"{Red}-(3)</color>", -3f, $"{Red}-(3)</color>", -3f, false },
    };

    [Theory]
    [MemberData(nameof(TileKinds))]
    public void EachTileKindChangesTheValueAndTheTermLine(
        string tag, string text, float value, bool subtract, bool placeholders,
        string termBefore, float valueBefore, string termAfter, float valueAfter, bool pulses)
    {
        var level = TestLevel.Build(s => s.TermWerte = [], tiles: [(tag, text, value)], placeholders: placeholders);
        level.Engine.Frames(1);
        var tile = level.Tiles[0];
        // Set after the first frame, which would otherwise replace the value with the one read
        // from the text.
        tile.value = value;
        tile.Subtract = subtract;
        level.TermText.Text = termBefore;
        level.Solution.NumbersSolution = valueBefore;

        level.Eat(tile);

        Assert.Equal(termAfter, level.TermText.Text);
        Assert.Equal(valueAfter, level.Solution.NumbersSolution);
        Assert.Equal(1, level.Solution.EatenNumberCounter);
        Assert.True(tile.Eaten);
        // Kill returns how many tweens it stopped, so 1 proves that a single pulse was running. It
        // also ends that pulse, so nothing after this may rely on it.
        Assert.Equal(pulses ? 1 : 0, Tweens.Kill(level.Term));
        Assert.Equal(pulses ? 1 : 0, Tweens.Kill(level.Solution.Owner));
        if (placeholders)
        {
            // The four operators hide the right placeholder and a number hides the left one; the
            // unknown tag hides neither.
            Assert.Equal(tag is "Multiply" or "Divide" or "Amount" or "Square", !level.ZeroRight!.ActiveSelf);
            Assert.Equal(tag == "Numbers", !level.ZeroLeft!.ActiveSelf);
        }
    }

    [Fact]
    public void ASecondTileEatenMidPulsePulsesFromTheStartScales()
    {
        var level = TestLevel.Build(s => s.TermWerte = [], tiles: [("Numbers", "1", 0f), ("Numbers", "2", 0f)]);
        level.Engine.Frames(1);
        // A tile that is not at full size must be set back to scale one at the moment it is eaten.
        level.Tiles[1].Transform.LocalScale = new Vector3(0.5f);

        level.Eat(level.Tiles[0]);
        // Five frames of 0.05 seconds stop a quarter of a second into the pulse, so the second
        // bite lands while both scales are off their start values.
        level.Engine.Frames(5, 0.05f);
        var termMidPulse = level.Term.Transform.LocalScale;
        var solutionMidPulse = level.Solution.Transform.LocalScale;
        level.Eat(level.Tiles[1]);
        Assert.Equal(Vector3.One, level.Tiles[1].Transform.LocalScale);
        level.Engine.Frames(5, 0.05f);
        var termPulsing = level.Term.Transform.LocalScale;
        // One more second lets the second pulse run out before the final scales are compared.
        level.Engine.Frames(20, 0.05f);

        // These two checks guard the test itself: had the scales been at rest, the second bite
        // would not have interrupted anything.
        Assert.NotEqual(TestLevel.TermScale, termMidPulse);
        Assert.NotEqual(TestLevel.SolutionScale, solutionMidPulse);
        Assert.True(termPulsing.X > TestLevel.TermScale.X, $"the term line swings out towards 1.2 (now {termPulsing.X})");
        // Had the second pulse taken the mid-pulse scale as its base, the line would come to rest
        // at that scale instead.
        Assert.Equal(TestLevel.TermScale, level.Term.Transform.LocalScale);
        Assert.Equal(TestLevel.SolutionScale, level.Solution.Transform.LocalScale);
        Assert.Equal(0, Tweens.Kill(level.Term));
    }

    [Fact]
    public void TheHeroSteppingOntoATileEatsItOnceThroughThePhysics()
    {
        var level = TestLevel.Build(s => s.TermWerte = [], tiles: [("Numbers", "2,5", 0f)]);
        // Shows that nothing is eaten while the hero stands apart from the tile.
        level.Engine.Frames(3);
        Assert.False(level.Tiles[0].Eaten);

        level.Hero.Transform.Position = level.Tiles[0].Transform.Position;
        // The hero stays on the tile for all ten frames, so a count of 1 also shows that lasting
        // contact does not eat twice.
        level.Engine.Frames(10);

        Assert.True(level.Tiles[0].Eaten);
        Assert.Equal(1, level.Solution.EatenNumberCounter);
        Assert.Equal(2.5f, level.Solution.NumbersSolution);
        Assert.Equal($"{Green}+(2,5)</color>", level.TermText.Text);
    }

    [Fact]
    public void OnlyTheHeroEatsAndASubtractZoneTurnsATileForGood()
    {
        Collider other = null!;
        Collider zone = null!;
        var level = TestLevel.Build(
            s => s.TermWerte = [],
            tiles: [("Numbers", "4", 0f)],
            more: (scene, _) =>
            {
                // This object keeps its default tag, so the tile must ignore it.
                other = scene.Create("Saw").AddComponent<BoxCollider>();
                var zoneObject = scene.Create("Zone");
                zoneObject.Tag = "SubtractZone";
                zone = zoneObject.AddComponent<BoxCollider>();
            });
        level.Engine.Frames(1);
        Behaviour tile = level.Tiles[0];

        // Neither an unrelated collider nor the zone may eat the tile on entry.
        tile.OnTriggerEntry(other);
        tile.OnTriggerEntry(zone);
        Assert.False(level.Tiles[0].Eaten);
        Assert.Equal(0, level.Solution.EatenNumberCounter);

        tile.OnTriggerStay(other);
        Assert.False(level.Tiles[0].Subtract);
        // The zone acts through OnTriggerStay, and leaving it does not clear the flag again.
        tile.OnTriggerStay(zone);
        tile.OnTriggerExit(zone);
        Assert.True(level.Tiles[0].Subtract);

        level.Eat(level.Tiles[0]);
        // The tile is subtracted from the starting value: 0 - 4 = -4.
        Assert.Equal(-4f, level.Solution.NumbersSolution);
    }

    [Fact]
    public void ATileThatFindsNoGoalIsNotEatenAndTakesTheBiteOnceTheGoalIsBack()
    {
        // Capturing the log lets the test count the errors; disposing it ends the capture.
        using var log = Log.Capture();
        var level = TestLevel.Build(s => s.TermWerte = [], tiles: [("Numbers", "3", 0f)]);
        level.Engine.Frames(1);
        var tile = level.Tiles[0];

        // The goal sits under this panel, so deactivating the panel keeps the tile from finding
        // it. The hooks are called by hand and still run.
        level.Level.SetActive(false);
        level.Eat(tile);
        ((Behaviour)tile).OnTriggerStay(level.HeroCollider);
        Assert.False(tile.Eaten);
        // Two contacts without a goal, one by entry and one by stay, log a single error.
        Assert.Single(log.Errors);

        // With the goal back, the first stay eats the tile without a new entry, and the second
        // must change nothing.
        level.Level.SetActive(true);
        ((Behaviour)tile).OnTriggerStay(level.HeroCollider);
        ((Behaviour)tile).OnTriggerStay(level.HeroCollider);

        Assert.True(tile.Eaten);
        Assert.Equal(1, level.Solution.EatenNumberCounter);
        Assert.Equal(3f, level.Solution.NumbersSolution);
        Assert.Equal($"{Green}+(3)</color>", level.TermText.Text);
    }

    [Theory]
    [InlineData("aXelNumberLeft", true, false)]
    [InlineData("aXelNumberRight", false, true)]
    [InlineData("Numbers", false, false)]
    public void TheGroupMarkersNoticeTheirOwnTilesOnly(string tag, bool left, bool right)
    {
        LeftNumbersEaten leftMarker = null!;
        RightNumbersEaten rightMarker = null!;
        Collider tile = null!;
        var engine = TestScenes.Run(scene =>
        {
            leftMarker = scene.Create("Left").AddComponent<LeftNumbersEaten>();
            rightMarker = scene.Create("Right").AddComponent<RightNumbersEaten>();
            var tileObject = scene.Create("Tile");
            tileObject.Tag = tag;
            tile = tileObject.AddComponent<BoxCollider>();
        });
        // Both flags are raised beforehand so that the next check proves the first frame clears
        // them.
        leftMarker.loaded = rightMarker.loaded = true;
        engine.Frames(1);
        Assert.False(leftMarker.loaded || rightMarker.loaded);

        ((Behaviour)leftMarker).OnTriggerStay(tile);
        ((Behaviour)rightMarker).OnTriggerEntry(tile);

        // The left marker was notified through OnTriggerStay and the right one through
        // OnTriggerEntry; each reacts to its own tag alone.
        Assert.Equal((left, right), (leftMarker.loaded, rightMarker.loaded));
    }
}
