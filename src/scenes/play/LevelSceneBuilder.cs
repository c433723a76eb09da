using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Secrets;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Menu;

namespace Toddo.Scenes.Play;

/// <summary>
/// Builds the whole scene of a level from its file: the grid with walls, floor, tiles and level
/// objects; the hero and the pad; the goal and the term line; the start, pause, tips, sound and win
/// panels; the loader's fade; the music. The names, tags and fields are those the behaviours look for.
/// </summary>
internal sealed partial class LevelSceneBuilder
{
    private readonly Scene scene;
    private readonly LevelFile level;

    /// <summary>Every look of the hero, read once: the hero's skins, the looks panel and the win panel's unlocks share it.</summary>
    private readonly IReadOnlyList<HeroSkin> skins;

    private LevelSceneBuilder(Scene scene, LevelFile level)
    {
        this.scene = scene;
        this.level = level;
        skins = HeroSkins.Load(GameScenes.ContentDirectory);
    }

    /// <summary>Fills <paramref name="scene"/> with the level.</summary>
    public static void Build(Scene scene, LevelFile level) => BuildParts(scene, level);

    /// <summary>Fills <paramref name="scene"/> with the level and hands back what it made, for a scene that adds to it.</summary>
    internal static LevelSceneParts BuildParts(Scene scene, LevelFile level)
    {
        LevelLayers.Define();
        var builder = new LevelSceneBuilder(scene, level);
        return builder.BuildAll();
    }

    /// <summary>The world position of a cell's centre: one unit per cell, rows going down.</summary>
    public static Vector3 CellCentre(CellPos p) => new(p.Column, -p.Row, 0f);

    private bool Night => level.Night;

    private WorldLook Look => WorldLook.For(level.World, level.Night);

    private LevelSceneParts BuildAll()
    {
        BuildCamera();
        // The hero and its move point first: portals and breakable walls hold on to them.
        var hero = BuildHero();
        // Undo reads its keys before any other behaviour's frame by its update order, wherever it is made.
        var history = BuildHistory();
        var grid = LevelGridBuilder.Build(scene, level, hero);
        var pad = BuildPad();
        var hud = BuildHud();
        var aids = BuildPlayAids(hud, history);
        var panels = BuildPanels(hero);
        Wire(hero, pad, hud, panels);
        WirePlayAids(aids, hero, pad, hud);
        WireSecretEntries(grid, panels.Flow.Loader);
        return new LevelSceneParts(grid, hero, pad, hud, aids, panels);
    }

    /// <summary>The secret entry takes the hero away through the level's own loader.</summary>
    private void WireSecretEntries(SceneObject grid, LevelLoader loader)
    {
        foreach (var entry in grid.GetComponentsInChildren<ToSecretLevelController>(includeInactive: true))
        {
            entry.levelLoader = loader;
            entry.SecretLevel = level.Secret;
        }
    }

    private void BuildCamera()
    {
        var camera = scene.Camera;
        camera.Background = Look.Sky;
        camera.BackgroundBottom = Look.SkyLow;
        var obj = scene.Create("LevelCamera");
        var framing = obj.AddComponent<LevelCamera>();
        var backdrop = scene.Create("Backdrop").AddComponent<Platform.Graphics.SpriteRenderer>();
        backdrop.Sprite = Ui.UiKit.Art(Look.Backdrop);
        backdrop.SortingOrder = LevelSortingOrders.Backdrop;
        framing.Backdrop = backdrop;
        framing.GridSize = new Vector2(level.Columns, level.Rows);
        framing.GridCentre = new Vector2((level.Columns - 1) / 2f, -(level.Rows - 1) / 2f);
        framing.Frame();
    }
}
