using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Secrets;

/// <summary>
/// The start menu's code field. A code typed exactly as it is written throws the saved progress
/// away and puts the game at a point of the story: world 1 finished, worlds 1 and 2 finished, or
/// all three finished, each with three stars on every day level. Then the menu opens afresh.
/// </summary>
internal class CheatCode : Behaviour
{
    public string filename = FileHandler.SaveFileName;
    public List<PlayerData> datas = [];
    public List<GameDatas> Gamedatas = [];
    public string codeOne = "";
    public string codeTwo = "";
    public string codeThree = "";
    public InputField? code;

    /// <summary>Where a wrong code is told ("That is not a code."), on a tag that shows then, and the words; the field shakes too.</summary>
    public TextBox? WrongNote;
    public string WrongText = "";

    // Return in the field submits it, and the same key may press the menu's button too: a code
    // is applied once, and the menu that opens next has a field of its own.
    private bool applied;

    /// <summary>Applies the code in the field, if it is one; any other text does nothing.</summary>
    public void CheckCheatCode()
    {
        var typed = code?.Text ?? "";
        // A code left empty in the content must not match an empty field and wipe the progress.
        var apply = Matches(typed, codeOne) ? CheatCodeOne : Matches(typed, codeTwo) ? CheatCodeTwo : Matches(typed, codeThree) ? CheatCodeThree : (Action?)null;
        if (apply is null && !applied && typed.Trim().Length > 0)
        {
            SayWrong();
        }
        if (apply is null || applied)
        {
            return;
        }
        applied = true;
        FileHandler.Delete(filename);
        Services.Preferences.DeletePlayerKeys(PreferenceKeys.IsPlayerKey);
        FileHandler.CreateEmpty(filename);
        apply();
        // As after a hard reset: the menu opens on the start menu, and the volumes are not silence.
        MenuButtonManager.World = 0;
        MenuButtonManager.ShadowWorld = false;
        Solution.StarComplete = 0;
        StartVolumes.Seed();
        SceneManager.Load(SceneNames.MainMenu);
    }

    // A wrong code: the field shakes and the note says so; nothing else changes.
    private void SayWrong()
    {
        if (WrongNote is not null)
        {
            WrongNote.Text = WrongText;
            WrongNote.Owner.Transform.Parent?.Owner.SetActive(true);
        }
        if (code is not null)
        {
            var field = code.Owner;
            Tweens.Kill(field);
            field.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            Tweens.Rotate(field, new System.Numerics.Vector3(0f, 0f, 8f), 0.5f).SetEase(Ease.Punch);
        }
    }

    /// <summary>World 1 finished with three stars on every day level; cutscene one is due.</summary>
    public void CheatCodeOne() => Build(worlds: 1, new GameDatas(2, 2, 0, 0), story: StoryProgress.WorldOneFinished);

    /// <summary>Worlds 1 and 2 finished; cutscene two is due.</summary>
    public void CheatCodeTwo() => Build(worlds: 2, new GameDatas(2, 2, 0, 0), story: StoryProgress.WorldTwoFinished);

    /// <summary>All three worlds finished and cutscene two seen; the game counts as finished.</summary>
    public void CheatCodeThree() => Build(worlds: 3, new GameDatas(2, 2, 2, 0), story: StoryProgress.PlayingWorldThree);

    /// <summary>Whether <paramref name="typed"/> is <paramref name="cheat"/>, exactly; a blank code is never one.</summary>
    public static bool Matches(string typed, string cheat) => !string.IsNullOrWhiteSpace(cheat) && string.Equals(typed, cheat, StringComparison.Ordinal);

    private void Build(int worlds, GameDatas flags, StoryProgress story)
    {
        for (var level = 1; level <= GameSize.LevelsPerWorld; level++)
        {
            for (var world = 1; world <= worlds; world++)
            {
                datas.Add(new PlayerData(world, level, shadow: false, complete: true, score: 3));
            }
        }
        Services.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Cheat safe: {datas.Count} level records, story progress {(int)story}"));
        Gamedatas.Add(flags);
        FileHandler.SaveToJSONP(datas, Gamedatas, filename);
        StorySteps.Write(story);
    }
}
