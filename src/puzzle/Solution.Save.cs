using Toddo.Progress;

namespace Toddo.Puzzle;

internal partial class Solution
{
    /// <summary>
    /// Merges this level's result into the save file (a replayed level keeps its place: replaced
    /// when the new score is at least the old one, kept otherwise; a new level is appended), then,
    /// once per scene, recounts the saved records and raises the achievement flags they earn.
    /// </summary>
    public void SaveToJson()
    {
        MergeResult();
        if (FileHandler.Exists(FileHandler.SaveFileName) && !Loaded)
        {
            UpdateAchievements();
        }
    }

    private void MergeResult()
    {
        var result = new PlayerData
        {
            world = world,
            level = level,
            shadow = shadow,
            complete = complete,
            score = StarScore,
        };
        if (datas.Count == 0)
        {
            datas.Add(result);
            WriteSave();
            return;
        }
        // The next night level is open when the next day level has three stars, wherever its
        // record stands in the list (the search for this level's own record may stop before it).
        foreach (var saved in datas)
        {
            if (saved.world == world && saved.level == level + 1 && !saved.shadow && saved.score == 3)
            {
                NextShadowLevel = true;
            }
        }
        for (var i = 0; i <= datas.Count - 1; i++)
        {
            var saved = datas[i];
            if (saved.world == world && saved.level == level && saved.shadow == shadow)
            {
                if (StarScore >= saved.score)
                {
                    Services.Log.Info("replace data");
                    datas.RemoveAt(i);
                    datas.Insert(i, result);
                    WriteSave();
                    break;
                }
                continue;
            }
            DataCount += 1;
        }
        if (DataCount == datas.Count)
        {
            Services.Log.Info("new data");
            datas.Add(result);
            WriteSave();
        }
    }

    private void UpdateAchievements()
    {
        Loaded = true;
        datas = FileHandler.ReadFromJSON<PlayerData>(filename);
        Gamedatas = FileHandler.ReadFromJSONP<GameDatas>(filename);
        if (Gamedatas.Count > 0)
        {
            var flags = Gamedatas[0];
            oneLevelSuccess = flags.OneLevelSuccess;
            firstThreeStars = flags.FirstThreeStars;
            gameFinished = flags.GameFinished;
            gameComplete = flags.GameComplete;
        }
        if (datas.Count > 0)
        {
            StarComplete = PlayerData.StarTotal(datas);
            foreach (var record in datas)
            {
                if (record.complete && !record.shadow)
                {
                    LevelFinishedCount += 1;
                }
                if (record.score == 3)
                {
                    ThreeStarCount += 1;
                }
            }
            if (ThreeStarCount > 0 && firstThreeStars < AchievementStage.NoticeClosed)
            {
                firstThreeStars = AchievementStage.Earned;
            }
            if (oneLevelSuccess != AchievementStage.NoticeClosed)
            {
                oneLevelSuccess = AchievementStage.Earned;
            }
            if (LevelFinishedCount == GameSize.DayLevels && gameFinished != AchievementStage.NoticeClosed)
            {
                gameFinished = AchievementStage.Earned;
            }
            if (StarComplete == GameSize.StarMaximum && gameComplete != AchievementStage.NoticeClosed)
            {
                gameComplete = AchievementStage.Earned;
            }
        }
        GameDatas.StoreFirst(Gamedatas, new GameDatas(oneLevelSuccess, firstThreeStars, gameFinished, gameComplete));
        WriteSave();
    }

    private void WriteSave() => FileHandler.SaveToJSONP(datas, Gamedatas, filename);
}
