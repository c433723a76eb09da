/*
 * Runs SolutionNumbers, a goal that is won at the value 10, in a small hand-built scene. Build
 * wires the goal to a hero, a pause script, two panels and a counter text; the tests then tick the
 * engine and watch those objects. A win must go through the timed hand-over to the win panel, yet
 * leave the save file and the menu world alone.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Puzzle;

public class SolutionNumbersTests
{
    private sealed record Scene(Engine Engine, SolutionNumbers Goal, PauseScript Pause, SceneObject Hero, SceneObject Panel, SceneObject WinPanel, TextBox Count);

    private static Scene Build(float value)
    {
        // World is static and outlives the scene. The value 6 is a marker that the winning test
        // looks for again at its end, to show that this goal does not move the menu world.
        MenuButtonManager.World = 6;
        // The locals are filled inside the scene callback, which has to run before the record is
        // built from them; null! only quiets the compiler until then.
        SolutionNumbers goal = null!;
        PauseScript pause = null!;
        SceneObject hero = null!, panel = null!, winPanel = null!;
        TextBox count = null!;
        var engine = TestScenes.Run(scene =>
        {
            panel = scene.Create("Level");
            winPanel = scene.Create("LevelComplete");
            // Starts hidden, so its becoming active marks the end of the hand-over.
            winPanel.SetActive(false);
            hero = scene.Create("aXel");
            hero.AddComponent<BoxCollider>();
            var particles = scene.Create("Particles", hero);
            particles.AddComponent<ParticleEmitter>();
            pause = scene.Create("Pause").AddComponent<PauseScript>();
            var goalObject = scene.Create("Goal", panel);
            goal = goalObject.AddComponent<SolutionNumbers>();
            goal.Solution = value;
            goal.EatenNumberCounter = 4;
            goal.Level = panel;
            goal.LevelComplete = winPanel;
            goal.Toddo = hero;
            goal.Particles = particles;
            goal.Pause = pause.Owner;
            var counter = scene.Create("Count", panel);
            count = counter.AddComponent<TextBox>();
            counter.AddComponent<NumberCount>().Solution = goalObject;
        });
        return new Scene(engine, goal, pause, hero, panel, winPanel, count);
    }

    [Fact]
    public void JustBelowTenNeverWins()
    {
        using var data = new TemporaryDataDirectory();
        var scene = Build(9.99f);

        // 100 frames of 0.05 s are 5 seconds, longer than the whole win sequence, so a late win
        // would show too.
        scene.Engine.Frames(100, 0.05f);

        Assert.False(scene.Goal.LevelFinished);
        Assert.True(scene.Pause.SpaceBool);
        Assert.Equal("4", scene.Count.Text);
    }

    [Fact]
    public void TenWinsOnTheFirstFrameAndHandsOverWithoutSaving()
    {
        using var data = new TemporaryDataDirectory();
        var scene = Build(10f);
        // An eighth of a second is exact in binary, so the frame counts below do not depend on
        // rounding.
        const float dt = 0.125f;

        scene.Engine.Tick(dt);
        Assert.True(scene.Goal.LevelFinished);
        Assert.False(scene.Pause.SpaceBool);

        var heroGone = -1;
        var pauseTold = -1;
        var panelShown = -1;
        for (var frame = 1; frame <= 24; frame++)
        {
            scene.Engine.Tick(dt);
            // Keeps the first frame on which the change is seen; later frames leave it as it is.
            heroGone = heroGone < 0 && !scene.Hero.ActiveSelf ? frame : heroGone;
            pauseTold = pauseTold < 0 && scene.Pause.Complete ? frame : pauseTold;
            panelShown = panelShown < 0 && scene.WinPanel.ActiveSelf ? frame : panelShown;
        }

        // Counted from the winning tick: the hero goes after 1 s, the pause script is told after
        // 1.5 s and the panel opens after 2.5 s.
        Assert.Equal((8, 12, 20), (heroGone, pauseTold, panelShown));
        Assert.False(scene.Panel.ActiveSelf);
        Assert.Equal(0f, scene.Goal.Solution);
        Assert.True(scene.Hero.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(File.Exists(FileHandler.GetPath(FileHandler.SaveFileName)));
        Assert.Equal(6, MenuButtonManager.World);
    }
}
