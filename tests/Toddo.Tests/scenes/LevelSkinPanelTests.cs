/*
 * Opens the skin panel and the new-look card inside a running level and checks that a chosen look
 * is saved and reaches the hero without a reload. Started loads the first level and presses play;
 * the tests then go through the pause menu or force a win. Panels are opened and closed by button
 * or key, with frames in between for them to change. A worn look is checked in two places: the
 * SkinNumber preference and the hero's AssignSkin.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Scenes;

/// <summary>The skin panel inside a level: reached from the pause menu and from the win panel's new-look card.</summary>
public sealed class LevelSkinPanelTests : IDisposable
{
    private static readonly string Content = Path.Join(AppContext.BaseDirectory, "content");
    private readonly TemporaryDataDirectory data = new();
    /// <summary>
    /// Started replaces this object, so keys must be pressed on it after Started has returned; the
    /// earlier one is not connected to the engine.
    /// </summary>
    private Toddo.Platform.Input.ScriptedInput input = new();

    public void Dispose()
    {
        data.Dispose();
    }

    private Engine Started()
    {
        GameStart.Prepare(Content);
        input = new Toddo.Platform.Input.ScriptedInput();
        var engine = new Engine(GameScenes.Build(Content), input);
        engine.LoadNow("World1_Level1");
        engine.Frames(2);
        Press("PlayButton");
        engine.Frames(2);
        return engine;
    }

    /// <summary>
    /// Goes to the current engine, so an engine must have been created first, as Started does
    /// before its own press.
    /// </summary>
    private static void Press(string name) => ScenePlay.Press(Engine.Current, name);

    /// <summary>
    /// FindAny also returns inactive objects, which SceneObject.Find does not, so a hidden panel
    /// can be asked for its state. A name missing from the scene throws instead of counting as
    /// hidden.
    /// </summary>
    private static bool Shown(Engine engine, string name) => engine.Scene.FindAny(name)!.ActiveInHierarchy;

    [Fact]
    public void LooksInThePauseMenuOpensThePanelAndALookWornThereGoesOnTheHeroAtOnce()
    {
        using var log = Log.Capture();
        // Look 1 is unlocked before the scene loads, so that the panel offers it for selection.
        Preferences.SetInt("SkinUnlock1", 1);
        var engine = Started();
        Press("PauseButton");
        engine.Frames(60);

        Press("LooksButton");
        engine.Frames(60);
        Assert.True(Shown(engine, "SkinMenu"));
        Assert.False(Shown(engine, "PauseMenu"));

        Press("SkinNextButton");
        engine.Frames(120);
        Press("SkinSelectButton");
        // No frame runs between the press and these checks: the preference and the hero's
        // animation set must change within the click itself.
        Assert.Equal(1, Preferences.GetInt("SkinNumber"));
        var hero = SceneObject.Find("aXel")!.GetComponent<AssignSkin>()!;
        Assert.Equal(1, hero.SelectedSkin);
        Assert.Same(hero.ToddoSkin[1], hero.ToddoAnim!.Overrides);

        Press("SkinCloseButton");
        engine.Frames(60);
        Assert.False(Shown(engine, "SkinMenu"));
        Assert.True(Shown(engine, "PauseMenu"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void EscapeClosesTheSkinPanelBackToThePauseMenu()
    {
        var engine = Started();
        Press("PauseButton");
        engine.Frames(60);
        Press("LooksButton");
        engine.Frames(60);
        Assert.True(Shown(engine, "SkinMenu"));

        input.PressKey(Toddo.Platform.Input.Key.Escape);
        engine.Frames(60);
        Assert.False(Shown(engine, "SkinMenu"));
        Assert.True(Shown(engine, "PauseMenu"));
    }

    [Fact]
    public void WearItOnTheNewLookCardWearsTheNewLookAtOnceAndClosesTheCardOntoTheWinPanel()
    {
        var engine = Started();
        SceneObject.Find("Solution")!.GetComponent<Solution>()!.NumbersSolution = 5f;
        engine.Frames(200);
        Assert.True(Shown(engine, "LevelComplete"));
        // What a win that reaches the robot's stars does: unlock it and pop the new-look card in.
        Preferences.SetInt("SkinUnlock1", 1);
        // The card is filled and shown by hand, because this win does not unlock a look itself.
        // Its number decides what WearItButton puts on, and the scale is set to full size directly
        // so the card can be hit.
        engine.Scene.FindAny("WinCard")!.GetComponent<NewWinController>()!.NewSkinNumber = 1;
        var card = engine.Scene.FindAny("NewSkin")!;
        card.SetActive(true);
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        engine.Frames(2);

        // The card's shade takes a touch meant for the win panel behind it.
        var next = engine.Scene.FindAny("WinNextButton")!.GetComponent<UiRect>()!.ScreenRect.Center;
        // The raycast aims at the middle of the covered next button. If it returned that button, a
        // touch beside the card could leave the level with the card still open.
        Assert.Equal("NewSkinShade", engine.Ui.Raycast(engine.Scene, next)?.Name);

        Press("WearItButton");
        engine.Frames(2);
        Assert.Equal(1, Preferences.GetInt("SkinNumber"));
        var hero = engine.Scene.FindAny("aXel")!.GetComponent<AssignSkin>()!;
        Assert.Equal(1, hero.SelectedSkin);
        Assert.Same(hero.ToddoSkin[1], hero.ToddoAnim!.Overrides);
        // Wearing the look closes just the card: the skin panel must not open, and the win panel
        // has to remain for the player to go on.
        Assert.False(Shown(engine, "NewSkin"));
        Assert.False(Shown(engine, "SkinMenu"));
        Assert.True(Shown(engine, "LevelComplete"));
    }
}
