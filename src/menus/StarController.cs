using System.Globalization;
using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Menus;

/// <summary>
/// The main menu's rewards: the star total on every "StarCount" text, the achievement pop-ups the
/// won levels have earned, the shine on the night and skin buttons, and the stored effects volume.
/// Closing a pop-up records it in the save file so it does not show again.
/// </summary>
internal partial class StarController : Behaviour
{
    /// <summary>The tag of the texts that show the star total.</summary>
    public const string StarCountTag = "StarCount";

    public SceneObject[] StarLoaders = [];
    public LoadStars[] LoadScripts = [];
    public bool Loaded;
    public List<PlayerData> datas = [];
    public List<GameDatas> Gamedatas = [];
    public string filename = FileHandler.SaveFileName;
    public string statefilename = "ToddoGameState.json";
    /// <summary>The star totals on screen, found again every frame (into this same list, so it allocates nothing).</summary>
    public readonly List<SceneObject> StarOutputs = [];
    private static readonly string[] StarCountTags = [StarCountTag];
    public SceneObject? FirstAchievement;
    public SceneObject? SecondAchievement;
    public SceneObject? SecondAchievementTwo;
    public SceneObject? ThirdAchievement;
    public SceneObject? FourthAchievement;
    public int ThreeStarCount;
    public int dataLength;
    public int oneLevelSuccess;
    public int firstThreeStars;
    public int gameFinished;
    public int gameComplete;
    public int datalength;
    public int LevelFinishedCount;

    /// <summary>The buttons that lead to the night maps; they shine until stopped.</summary>
    public SceneObject[] NightButtons = [];

    /// <summary>The buttons that lead to the skin menu; they shine until stopped.</summary>
    public SceneObject[] SkinButtons = [];

    /// <summary>The outro panel; the game-finished pop-up waits while it is shown.</summary>
    public SceneObject? Outro;

    /// <summary>The mixer with the effects volume "EffektVol" in decibels.</summary>
    public AudioMixer? EffektMixer;

    public AudioMixer? MusikMixer;
    public Slider? EffektSlider;
    public Slider? MusikSlider;

    protected override void OnFirstFrame()
    {
        ApplyEffectsVolume();
        if (FileHandler.Exists(filename))
        {
            Gamedatas = FileHandler.ReadFromJSONP<PlayerData>(filename);
            datas = FileHandler.ReadFromJSON<PlayerData>(filename);
            if (Gamedatas.Count > 0)
            {
                var flags = Gamedatas[0];
                (oneLevelSuccess, firstThreeStars, gameFinished, gameComplete) =
                    (flags.OneLevelSuccess, flags.FirstThreeStars, flags.GameFinished, flags.GameComplete);
            }
        }
        if (datas.Count > 0)
        {
            Solution.StarComplete = PlayerData.StarTotal(datas);
        }
    }

    protected override void OnFrame()
    {
        datalength = datas.Count;
        SceneObject.FindObjectsWithTags(StarCountTags, StarOutputs);
        var total = Solution.StarComplete.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < StarOutputs.Count; i++)
        {
            if (StarOutputs[i].GetComponent<TextBox>() is { } text && text.Text != total)
            {
                text.Text = total;
            }
        }
        // The notices come one at a time, in the order they were earned in: the first win before
        // the three stars, those before the night, the end of the story before the whole game.
        if (oneLevelSuccess == AchievementStage.Earned)
        {
            FirstAchievement?.SetActive(true);
            if (!SkinButtonShine)
            {
                StartShine(SkinButtons);
                SkinButtonShine = true;
            }
        }
        else if (firstThreeStars == AchievementStage.Earned)
        {
            SecondAchievement?.SetActive(true);
        }
        else if (firstThreeStars == AchievementStage.NightNoticeDue)
        {
            SecondAchievementTwo?.SetActive(true);
        }
        else if (gameFinished == AchievementStage.Earned)
        {
            if (Outro is not { ActiveInHierarchy: true })
            {
                ThirdAchievement?.SetActive(true);
            }
        }
        else if (gameComplete == AchievementStage.Earned)
        {
            FourthAchievement?.SetActive(true);
        }
        if (!NightButtonShine && firstThreeStars == AchievementStage.Earned)
        {
            StartShine(NightButtons);
            NightButtonShine = true;
        }
    }

    public void CloseFirstAchievment()
    {
        oneLevelSuccess = AchievementStage.NoticeClosed;
        SaveFlags();
    }

    public void CloseSecondAchievment()
    {
        firstThreeStars = AchievementStage.NoticeClosed;
        SaveFlags();
    }

    public void CloseThirdAchievment()
    {
        gameFinished = AchievementStage.NoticeClosed;
        SaveFlags();
    }

    public void CloseFourthAchievment()
    {
        gameComplete = AchievementStage.NoticeClosed;
        SaveFlags();
    }

    /// <summary>The first visit to the night after the three-star notice was closed: the night notice is due.</summary>
    public void SecondAchievementInNight()
    {
        if (firstThreeStars == AchievementStage.NoticeClosed)
        {
            firstThreeStars = AchievementStage.NightNoticeDue;
            SaveFlags();
        }
    }

    public void CloseSecondAchievmentTwo()
    {
        if (firstThreeStars == AchievementStage.NightNoticeDue)
        {
            firstThreeStars = AchievementStage.NightNoticeClosed;
            SaveFlags();
        }
    }

    public void StopNightButtonShine() => StopShine(NightButtons);

    public void StopSkinButtonShine() => StopShine(SkinButtons);

    // The slider holds the stored value within its range; without a slider the value is kept to 0..1.
    private void ApplyEffectsVolume()
    {
        var stored = Services.Preferences.GetFloat(PreferenceKeys.EffektVolume);
        float value;
        if (EffektSlider is not null)
        {
            EffektSlider.SetValueWithoutNotify(stored);
            value = EffektSlider.Value;
        }
        else
        {
            value = Math.Clamp(stored, 0f, 1f);
        }
        EffektMixer?.SetFloat(MixerNames.EffectsVolume, Decibels.FromGain(value));
    }

    // The file is read afresh for its achievement records; the level results are those read on the first frame.
    private void SaveFlags()
    {
        Gamedatas = FileHandler.ReadFromJSONP<PlayerData>(filename);
        var flags = new GameDatas(oneLevelSuccess, firstThreeStars, gameFinished, gameComplete);
        GameDatas.StoreFirst(Gamedatas, flags);
        FileHandler.SaveToJSONP(datas, Gamedatas, filename);
    }

    /// <summary>The shine: swell to 1.2 and back over a second each way, without end.</summary>
    private static void StartShine(SceneObject[] buttons)
    {
        foreach (var button in buttons)
        {
            Tweens.Scale(button, new Vector3(1.2f, 1.2f, 1f), 1f).SetEase(Ease.InOutCirc).SetLoops(-1, LoopType.PingPong);
        }
    }

    private static void StopShine(SceneObject[] buttons)
    {
        foreach (var button in buttons)
        {
            button.Transform.LocalScale = Vector3.One;
            Tweens.Kill(button);
        }
    }
}
