using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Puzzle;

/// <summary>
/// Inside a replayed day level of a world whose seventh level has a saved record: shows the stars
/// already held for this level, and hides each star result's marker once the tiles eaten so far
/// put it out of reach.
/// </summary>
internal class InLevelStarCount : Behaviour
{
    /// <summary>The level's goal; its saved records were read when it was created.</summary>
    public Solution? solution;

    /// <summary>The seventh day level of this world has a saved record and this is a day level.</summary>
    public bool WorldDone;

    /// <summary>Stars of this level's saved day record (0 when none).</summary>
    public int StarsDone;

    /// <summary>The group of the three star images.</summary>
    public SceneObject? Stars;

    /// <summary>The three star images.</summary>
    public Image? StarOne;
    public Image? StarTwo;
    public Image? StarThree;

    /// <summary>Markers of the one-, two- and three-star results.</summary>
    public SceneObject? StarFillOne;
    public SceneObject? StarFillTwo;
    public SceneObject? StarFillThree;

    /// <summary>The picture of an earned star.</summary>
    public Sprite? StarDone;

    protected override void OnFirstFrame()
    {
        if (solution is null)
        {
            return;
        }
        foreach (var record in solution.datas)
        {
            if (record.world == solution.world && GameSize.IsLastLevel(record.level) && !solution.shadow)
            {
                WorldDone = true;
            }
        }
        if (!WorldDone)
        {
            return;
        }
        for (var i = 0; i < solution.datas.Count; i++)
        {
            var record = solution.datas[i];
            if (record.world == solution.world && record.level == solution.level && !record.shadow)
            {
                Services.Log.Info(i.ToString(CultureInfo.InvariantCulture) + " Star data score in Loop " + record.score.ToString(CultureInfo.InvariantCulture));
                StarsDone = record.score;
            }
        }
        Stars?.SetActive(true);
        if (StarsDone is 1 or 2 or 3 && StarOne is not null)
        {
            StarOne.Sprite = StarDone;
        }
        if (StarsDone is 2 or 3 && StarTwo is not null)
        {
            StarTwo.Sprite = StarDone;
        }
        if (StarsDone is 3 && StarThree is not null)
        {
            StarThree.Sprite = StarDone;
        }
    }

    protected override void OnFrame()
    {
        if (!WorldDone || solution is null)
        {
            return;
        }
        var n = solution.EatenNumberCounter;
        if (solution.FirstStar < n)
        {
            StarFillOne?.SetActive(false);
        }
        if (solution.SecondStar < n)
        {
            StarFillTwo?.SetActive(false);
        }
        if (solution.ThirdStar < n)
        {
            StarFillThree?.SetActive(false);
        }
    }
}
