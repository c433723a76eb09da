using Toddo.Menus;
using Toddo.Platform.Input;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Story;

/// <summary>The story watched again from the start menu: "Watch the story" and the clips.</summary>
public sealed class StoryReplayTests : IDisposable
{
    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(SceneNames.Intro)]
    [InlineData(SceneNames.ClipOne)]
    [InlineData(SceneNames.ClipTwo)]
    [InlineData(SceneNames.ClipOutro)]
    public void AReplayOffersSkipFromItsFirstScreenAndEscapeLeavesItForTheStartMenu(string replay)
    {
        // Never watched before: a replay may still be left at once.
        var (engine, input) = GameSceneRun.Load(replay);
        engine.Frames(40);
        Assert.Contains(engine.Scene.AllObjects(), o => o.Name == "SkipButton" && o.ActiveInHierarchy);

        input.PressKey(Key.Escape);
        engine.Frames(90);

        Assert.Equal(SceneNames.MainMenu, engine.Scene.Name);
    }
}
