/*
 * Builds a whole level scene in code, so that tests can drive the goal, the hero and the tiles.
 * Build resets the static menu and star state, then runs Make inside the scene callback of
 * TestScenes.Run, followed by the caller's setUp and more hooks. Make creates the objects, keeps
 * them in the properties and wires them into the fields of Solution. A test then steps Engine
 * frame by frame and either moves Hero or calls Eat to deliver a contact directly.
 */
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Puzzle;

/// <summary>
/// A level scene as a level builder makes it: "Solution" with its text, the term line
/// "Term_Right", the hero "aXel" with its box collider and the particle effect as its child, the
/// pause behaviour and button, the play and win panels, three stars, and the tiles asked for.
/// By default: day world 1 level 1, goal "equal to 5", star thresholds 8, 6, 4.
/// </summary>
internal sealed class TestLevel
{
    /// <summary>
    /// Both start scales differ from one and from each other, so a pulse that ends at a wrong scale
    /// shows up in a comparison.
    /// </summary>
    public static readonly Vector3 TermScale = new(2f, 2f, 1f);
    public static readonly Vector3 SolutionScale = new(1.5f, 1.5f, 1f);

    /// <summary>Particles of the hero's vanishing burst; they live longer than any test runs.</summary>
    public const int BurstCount = 5;

    /// <summary>
    /// Private, because the properties hold null until Make has filled them; Build is the way in.
    /// </summary>
    private TestLevel()
    {
    }

    /// <summary>
    /// Assigned only after TestScenes.Run returns, so setUp and more still see null here.
    /// </summary>
    public Engine Engine { get; private set; } = null!;
    public Solution Solution { get; private set; } = null!;
    public TextBox SolutionText { get; private set; } = null!;
    public SceneObject Term { get; private set; } = null!;
    public TextBox TermText { get; private set; } = null!;
    public SceneObject Hero { get; private set; } = null!;
    public BoxCollider HeroCollider { get; private set; } = null!;
    public SceneObject ParticlesObject { get; private set; } = null!;
    public ParticleEmitter Particles { get; private set; } = null!;
    public AudioSource Teleport { get; private set; } = null!;
    public PauseScript Pause { get; private set; } = null!;
    public Button PauseButton { get; private set; } = null!;
    public SceneObject[] Buttons { get; private set; } = [];
    public SceneObject Level { get; private set; } = null!;
    public SceneObject LevelComplete { get; private set; } = null!;
    public SceneObject[] Stars { get; private set; } = [];
    public TextBox EatenCounter { get; private set; } = null!;
    /// <summary>
    /// Both placeholders stay null unless Build is called with placeholders set to true.
    /// </summary>
    public SceneObject? ZeroLeft { get; private set; }
    public SceneObject? ZeroRight { get; private set; }
    /// <summary>
    /// Keeps the order of the tiles argument, so Tiles[0] is the object named "Tile0".
    /// </summary>
    public List<aXelNumber> Tiles { get; } = [];

    /// <summary>Builds and loads the level; <paramref name="setUp"/> sets the goal's editor fields before its creation hook reads the save file.</summary>
    public static TestLevel Build(
        Action<Solution>? setUp = null,
        IEnumerable<(string Tag, string Text, float Value)>? tiles = null,
        bool placeholders = false,
        Action<Scene, TestLevel>? more = null)
    {
        // Both are static and would carry over from an earlier test, so they are reset before the
        // scene is made.
        MenuButtonManager.World = 0;
        Solution.StarComplete = 0;
        var level = new TestLevel();
        level.Engine = TestScenes.Run(scene =>
        {
            // Make comes first so that setUp can overwrite its defaults; more runs last and finds
            // the finished level.
            level.Make(scene, placeholders, tiles ?? []);
            setUp?.Invoke(level.Solution);
            more?.Invoke(scene, level);
        });
        return level;
    }

    /// <summary>What the physics delivers when the hero steps onto the tile.</summary>
    public void Eat(aXelNumber tile) => ((Behaviour)tile).OnTriggerEntry(HeroCollider);

    private void Make(Scene scene, bool placeholders, IEnumerable<(string Tag, string Text, float Value)> tiles)
    {
        // The goal, the term line, the tiles and the pause button are children of this panel and
        // go inactive with it. The hero, the teleport sound and the pause object stay outside it.
        var panel = scene.Create("Level");
        Level = panel;
        LevelComplete = scene.Create("LevelComplete");
        LevelComplete.SetActive(false);

        var solutionObject = scene.Create("Solution", panel);
        solutionObject.Transform.LocalScale = SolutionScale;
        SolutionText = solutionObject.AddComponent<TextBox>();
        Solution = solutionObject.AddComponent<Solution>();

        Term = scene.Create("Term_Right", panel);
        Term.Transform.LocalScale = TermScale;
        TermText = Term.AddComponent<TextBox>();
        if (placeholders)
        {
            ZeroLeft = scene.Create("Zero_Left", panel);
            ZeroRight = scene.Create("Zero_Right", panel);
        }

        Hero = scene.Create("aXel");
        Hero.Tag = "Axel";
        // Tiles get no position of their own, so the hero starts away from them; otherwise the
        // physics could report a contact in the first frames.
        Hero.Transform.LocalPosition = new Vector3(3f, -2f, 0f);
        HeroCollider = Hero.AddComponent<BoxCollider>();
        ParticlesObject = scene.Create("Particles", Hero);
        ParticlesObject.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        Particles = ParticlesObject.AddComponent<ParticleEmitter>();
        Particles.BurstCount = BurstCount;
        // With no steady rate the burst is the only source of particles, and equal lifetime limits
        // remove any spread.
        Particles.RatePerSecond = 0f;
        Particles.LifetimeMin = Particles.LifetimeMax = 10f;

        var teleport = scene.Create("ToddoTeleport");
        Teleport = teleport.AddComponent<AudioSource>();
        // A new float array is all zeros, so the clip is silent.
        Teleport.Clip = new AudioClip("teleport", new float[22050], 44100);
        var pause = scene.Create("Pause");
        Pause = pause.AddComponent<PauseScript>();
        var pauseButton = scene.Create("PauseButton", panel);
        PauseButton = pauseButton.AddComponent<Button>();
        Buttons = [scene.Create("Pad", panel), pauseButton];
        Stars = [scene.Create("StarOne", LevelComplete), scene.Create("StarTwo", LevelComplete), scene.Create("StarThree", LevelComplete)];
        var counter = scene.Create("EatenCounter", panel);
        EatenCounter = counter.AddComponent<TextBox>();

        Solution.world = 1;
        Solution.level = 1;
        Solution.Equal = true;
        // One entry makes 5 the target; tests that only follow the running value and the term line
        // replace this with an empty list.
        Solution.TermWerte = [5f];
        Solution.FirstStar = 8;
        Solution.SecondStar = 6;
        Solution.ThirdStar = 4;
        Solution.ZeroRight = ZeroRight;
        Solution.StarOne = Stars[0];
        Solution.StarThree = Stars[2];
        Solution.EatenCounter = counter;
        Solution.Particles = ParticlesObject;
        Solution.Pause = pause;
        Solution.Buttons = Buttons;
        Solution.PauseButton = pauseButton;
        Solution.ToddoTeleport = teleport;
        Solution.Toddo = Hero;
        Solution.Level = panel;
        Solution.LevelComplete = LevelComplete;

        var i = 0;
        foreach (var (tag, text, value) in tiles)
        {
            var tile = scene.Create($"Tile{i++}", panel);
            tile.Tag = tag;
            tile.AddComponent<TextBox>().Text = text;
            // A trigger collider reports the hero through the OnTrigger hooks, which is where
            // eating starts.
            tile.AddComponent<BoxCollider>().IsTrigger = true;
            var number = tile.AddComponent<aXelNumber>();
            // This value lasts until the first frame, when a readable text replaces it: "Numbers"
            // with "2,5" and 7 becomes 2.5, while "2.5" keeps the 7.
            number.value = value;
            Tiles.Add(number);
        }
    }
}
