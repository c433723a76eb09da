/*
 * Plays through the skin menu in the real main menu scene, from opening it to wearing a skin and
 * dragging the cards. The constructor prepares the saved state, Hub loads the scene and steps past
 * its opening, and the tests then tap buttons by name or move a scripted pointer or finger. Frames
 * are stepped after an action that starts a movement, so the assertions see the settled state.
 * Stored preferences have to be set before Hub, because the cards are set up when the scene runs.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Menu;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;
using Toddo.Tests.Scenes;

namespace Toddo.Tests.Menus;

/// <summary>The skin menu as the hub builds it, driven by touches.</summary>
public sealed class SkinMenuTests : IDisposable
{
    private static readonly string Content = GameSceneRun.Content;
    /// <summary>
    /// Field initialisers run before the constructor body, so the temporary directory exists before
    /// the constructor creates the save file.
    /// </summary>
    private readonly TemporaryDataDirectory data = new();

    // A player who has started before, back on the world 1 map, so no welcome notice lies over it.
    public SkinMenuTests()
    {
        Files.CreateEmpty(DataDirectory.Combine(FileHandler.SaveFileName));
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld) = (1, false);
    }

    public void Dispose()
    {
        data.Dispose();
    }

    private static (Engine Engine, ScriptedInput Input) Hub()
    {
        var (engine, input) = GameSceneRun.Load(SceneNames.MainMenu);
        engine.Frames(40); // past the opening cover
        return (engine, input);
    }

    /// <summary>
    /// The search has to reach inactive objects too, as the tests fetch the skin menu while it is
    /// still closed.
    /// </summary>
    private static SceneObject Find(Engine engine, string name) => engine.Scene.FindAny(name)!;

    private static void Tap(Engine engine, ScriptedInput input, string name) => ScenePlay.Tap(engine, input, name);

    [Fact]
    public void TheSkinsAreTheDefaultTheUnlockableOnesInOrderAndTheSecretOneLast()
    {
        var skins = HeroSkins.Load(Content);

        Assert.Equal(["default", "robot", "cat", "secret"], skins.Select(s => s.Folder));
        Assert.Equal([0, 1, 2, 3], skins.Select(s => s.Number));
        // The default and the secret skin carry 0 stars, since neither is won by a star count; the
        // 30 of the cat matches the "Win 30 stars" title on its card.
        Assert.Equal([0, 12, 30, 0], skins.Select(s => s.Stars));
        Assert.True(skins[^1].Secret);
    }

    [Fact]
    public void TheLooksButtonOpensTheMenuOnTheWornSkinAndWearingAnotherStoresIt()
    {
        using var log = Log.Capture();
        // Only skin 1 is unlocked besides the default, so its card alone is expected to show the
        // label, while cards 2 and 3 keep their locked titles.
        Preferences.SetInt("SkinUnlock1", 1);
        var (engine, input) = Hub();
        var menu = Find(engine, "SkinMenu");
        Assert.False(menu.ActiveSelf);

        Tap(engine, input, "WorldOneSkinButton");
        engine.Frames(60);
        Assert.True(menu.ActiveSelf);
        Assert.Equal("aXel", Find(engine, "SkinCard0Title").GetComponent<TextBox>()!.Text);
        Assert.False(Find(engine, "SkinCard0New").ActiveSelf);
        Assert.True(Find(engine, "SkinCard1New").ActiveSelf);
        Assert.Equal("Win 30 stars", Find(engine, "SkinCard2Title").GetComponent<TextBox>()!.Text);
        Assert.Equal("A secret…", Find(engine, "SkinCard3Title").GetComponent<TextBox>()!.Text);

        Tap(engine, input, "SkinNextButton");
        // The selection follows the centred card, so the glide must have reached card 1 before the
        // select button is tapped.
        engine.Frames(120);
        Assert.Equal(1, SkinManager.selectedSkin);
        Tap(engine, input, "SkinSelectButton");
        Assert.Equal(1, Preferences.GetInt("SkinNumber"));
        var preview = Find(engine, "SkinPreviewHero").GetComponent<Toddo.Platform.Animation.Animator>()!;
        Assert.Same(menu.GetComponent<SkinManager>()!.ToddoSkin[1], preview.Overrides);
        // The hero on the world map changes to the robot frames at once, without the scene being
        // loaded again.
        Assert.Equal("hero/robot/idle_0", Find(engine, "WorldOneHero").GetComponent<TrailMarker>()!.Frames[0]?.Name);

        Tap(engine, input, "SkinNextButton");
        engine.Frames(120);
        Assert.False(Find(engine, "SkinSelectButton").GetComponent<Button>()!.Interactable); // the cat is still locked

        Tap(engine, input, "SkinCloseButton");
        Assert.False(menu.ActiveSelf);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void DraggingTheCardsToTheLeftBringsInTheNextOne()
    {
        var (engine, input) = Hub();
        Tap(engine, input, "WorldOneSkinButton");
        engine.Frames(60);
        var snap = Find(engine, "SkinMenu").GetComponent<SkinScrollSnap>()!;
        var start = Find(engine, "SkinViewport").GetComponent<UiRect>()!.ScreenRect.Center;

        input.Position = start;
        input.Held = true;
        engine.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            input.Position = start - new System.Numerics.Vector2(i * 25f, 0f);
            engine.Frames(1);
        }
        Assert.True(snap.dragging);
        // The cards lie 500 apart, so past −250 the second card is the nearest; −300 makes sure
        // the release snaps forward and not back.
        Assert.True(snap.panel!.AnchoredPosition.X < -300f);
        input.Held = false;
        engine.Frames(120);

        Assert.False(snap.dragging);
        Assert.Equal(1, snap.minContentNum);
        // Card 1 sits at 500 on the strip, so the strip rests at −500 when that card is centred.
        Assert.Equal(-500f, snap.panel.AnchoredPosition.X, 1);
    }

    [Fact]
    public void AFingerSwipingTheCardsLeftBringsInTheNextOneWhileASecondFingerIsIgnored()
    {
        var (engine, input) = Hub();
        Tap(engine, input, "WorldOneSkinButton");
        engine.Frames(60);
        var snap = Find(engine, "SkinMenu").GetComponent<SkinScrollSnap>()!;
        var start = Find(engine, "SkinViewport").GetComponent<UiRect>()!.ScreenRect.Center;

        input.Touch(0, start);
        engine.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            // Finger 0 touched first and owns the drag; it moves 25 to the left each frame, 250 in
            // all.
            input.Touch(0, start - new System.Numerics.Vector2(i * 25f, 0f));
            // A second finger drags the other way at the same time.
            input.Touch(1, start + new System.Numerics.Vector2(i * 30f, 40f));
            engine.Frames(1);
        }
        // The owning finger lifts while the other still touches, so the strip must snap now, and
        // lifting the second finger later must not move it again.
        input.Lift(0);
        engine.Frames(60);
        input.Lift(1);
        engine.Frames(60);

        Assert.False(snap.dragging);
        Assert.Equal(1, snap.minContentNum);
        Assert.Equal(-500f, snap.panel!.AnchoredPosition.X, 1);
    }
}
