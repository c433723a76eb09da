/*
 * Checks the tips on the start card of a level against the tips LevelReader reads from the level
 * files. The first test pages forward to the last tip and one page back, in two languages; the
 * second takes a level with a single tip, where there is nothing to page through. After each press
 * a few frames run before the card is read.
 */
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Levels;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes.Play;

public sealed class StartCardTipsTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void TheStartCardPagesThroughEveryTipOfTheLevelAndBack(string language)
    {
        // The language is set before the scene loads, so the card is built with the tips of that
        // language.
        GameSettings.SetLanguage(language);
        var tips = LevelReader.Load(Path.Join(ShippedLevelsTests.LevelsFolder, "w1_l4.level")).TipsIn(language);
        // With fewer than two tips the paging below would prove nothing.
        Assert.True(tips.Count >= 2);
        var (engine, _) = GameSceneRun.Load("World1_Level4");
        engine.Frames(40);
        string Tip() => ScenePlay.Object(engine, "Tip").GetComponent<TextBox>()!.Text;
        bool Shown(string name) => ScenePlay.Object(engine, name).ActiveInHierarchy;

        Assert.Equal(tips[0], Tip());
        Assert.False(Shown("PreviousTip"));
        // The counter is one-based: with 3 tips, i = 1 expects "2 / 3" and the last round "3 / 3".
        for (var i = 1; i < tips.Count; i++)
        {
            ScenePlay.Press(engine, "NextTip");
            engine.Frames(5);
            Assert.Equal(tips[i], Tip());
            Assert.Equal($"{i + 1} / {tips.Count}", ScenePlay.Object(engine, "TipCount").GetComponent<TextBox>()!.Text);
        }
        Assert.False(Shown("NextTip"));

        ScenePlay.Press(engine, "PreviousTip");
        engine.Frames(5);
        // One page back from the last tip is the last but one.
        Assert.Equal(tips[^2], Tip());
        Assert.True(Shown("NextTip"));
    }

    [Fact]
    public void ALevelWithOneTipShowsNeitherArrowsNorCount()
    {
        // The level is searched for, not named, so the levels may change; First throws if none has
        // exactly one tip.
        var level = LevelReader.LoadFolder(ShippedLevelsTests.LevelsFolder).First(l => l.Tips.Count == 1 && l.Tips.Count == l.TipsIn("en").Count);
        var (engine, _) = GameSceneRun.Load(level.Scene);
        engine.Frames(40);

        Assert.Equal(level.Tips[0], ScenePlay.Object(engine, "Tip").GetComponent<TextBox>()!.Text);
        Assert.False(ScenePlay.Object(engine, "NextTip").ActiveInHierarchy);
        Assert.False(ScenePlay.Object(engine, "TipCount").ActiveInHierarchy);
    }
}
