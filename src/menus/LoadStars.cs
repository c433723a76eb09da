using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// A level button of a world map. The first frame it is shown it reads the saved results and opens
/// what they earn: itself, the next level's button, the night version of its level; it shows the
/// stars won and the completed and night pictures. It only ever opens; the locked look is the
/// button's own state as the map builds it. A press hands the level's scene to the loader.
/// </summary>
internal class LoadStars : Behaviour
{
    /// <summary>The scene of this level.</summary>
    public string LoadScene = "";

    public int World;
    public int Level;

    /// <summary>The button stands for the night version of the level.</summary>
    public bool Shadow;

    // This level's completed day result, once found; complete stays false until then.
    public int world;
    public int level;
    public bool shadow;
    public bool complete;
    public int score;

    /// <summary>The button's level picture.</summary>
    public ISpriteTarget? LevelSprite;

    public ISpriteTarget? NextLevelSprite;

    /// <summary>The following level's button; opened once this level's day result is complete.</summary>
    public Button? NextLevelButton;

    public Sprite? ShadowUnlock;
    public Sprite? ShadowComplete;

    /// <summary>The picture of this level's night version.</summary>
    public ISpriteTarget? ShadowLevelSprite;

    /// <summary>The button of this level's night version.</summary>
    public Button? ShadowLevelButton;

    public Sprite? LevelSuccess;
    public Sprite? LevelUnlock;
    public PlayerData? SaveProfile;
    public ISpriteTarget? StarOne;
    public ISpriteTarget? StarTwo;
    public ISpriteTarget? StarThree;

    /// <summary>The picture of an earned star.</summary>
    public Sprite? YellowStar;

    public string filename = FileHandler.SaveFileName;
    public int ListPlace;
    public bool Loaded;
    public bool Unlock;
    public List<PlayerData> datas = [];
    public int WorldCount = 1;

    /// <summary>The scene loader a press hands the level to.</summary>
    public LevelLoader? lvlloader;

    /// <summary>This level's night version has a completed result.</summary>
    public bool Shadowsuccess;

    protected override void OnActivate() => Loaded = false;

    protected override void OnFirstFrame()
    {
        if (!FileHandler.Exists(filename) || Loaded)
        {
            return;
        }
        Loaded = true;
        datas = FileHandler.ReadFromJSON<PlayerData>(filename);
        foreach (var r in datas)
        {
            if (r.world == World && r.level == Level)
            {
                OwnResult(r);
            }
            if (r.world == World && r.level + 1 == Level && r.complete && !complete && !Shadow)
            {
                Show(LevelSprite, LevelUnlock);
            }
            if (r.world + 1 == World && r.level == Level + 6 && r.complete && !complete && !Shadow)
            {
                Show(LevelSprite, LevelUnlock);
                Open(Owner.GetComponent<Button>());
            }
        }
    }

    protected override void OnFrame()
    {
        if (Shadowsuccess)
        {
            Show(ShadowLevelSprite, ShadowComplete);
        }
    }

    /// <summary>Records whether a night level was chosen (so the menu reopens on that map) and names the scene to load.</summary>
    public void ClickOnLevel()
    {
        MenuButtonManager.ShadowWorld = Shadow;
        if (lvlloader is not null)
        {
            lvlloader.LoadScene = LoadScene;
        }
    }

    // The record of this very level, day or night.
    private void OwnResult(PlayerData r)
    {
        if (r.complete && !r.shadow && r.score == 3)
        {
            OpenNight();
        }
        if (!Shadow && r.complete && !r.shadow)
        {
            (world, level, shadow, complete, score) = (r.world, r.level, r.shadow, r.complete, r.score);
            Open(NextLevelButton);
            Open(Owner.GetComponent<Button>());
            Show(LevelSprite, LevelSuccess);
            switch (r.score)
            {
                case 1:
                    Show(StarOne, YellowStar);
                    break;
                case 2:
                    Show(StarOne, YellowStar);
                    Show(StarTwo, YellowStar);
                    break;
                case 3:
                    Show(StarOne, YellowStar);
                    Show(StarTwo, YellowStar);
                    Show(StarThree, YellowStar);
                    OpenNight();
                    break;
            }
        }
        if (r.complete && r.shadow)
        {
            Shadowsuccess = true;
        }
        if (Shadow && r.complete && r.shadow)
        {
            if (r.score == 1)
            {
                Show(StarOne, YellowStar);
            }
            Show(LevelSprite, LevelSuccess);
            Open(ShadowLevelButton);
        }
    }

    private void OpenNight()
    {
        Open(ShadowLevelButton);
        if (!Shadowsuccess)
        {
            Show(ShadowLevelSprite, ShadowUnlock);
        }
    }

    private static void Open(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    private static void Show(ISpriteTarget? target, Sprite? sprite)
    {
        if (target is not null)
        {
            target.Sprite = sprite;
        }
    }
}
