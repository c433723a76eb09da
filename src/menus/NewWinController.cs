using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Menus;

/// <summary>
/// The level's win panel: when it first shows it announces the stars just earned (headline,
/// sub-line, stars popping in) and unlocks every skin whose star threshold the total has reached.
/// </summary>
internal class NewWinController : Behaviour
{
    public SceneObject? NewSkin;
    public SceneObject? NewSkinGlow;
    public Image? SkinImage;

    /// <summary>Picture of skin n at index n − 1.</summary>
    public Sprite[] SkinSprites = [];

    /// <summary>Star total needed for skin n at index n − 1.</summary>
    public int[] StarsToUnlock = [];

    /// <summary>The number of the look the new-look card shows (the last one this win unlocked), or 0.</summary>
    public int NewSkinNumber;

    public bool IsActive;
    public SceneObject? YellowStarOne;
    public SceneObject? YellowStarTwo;
    public SceneObject? YellowStarThree;
    public Solution? SolutionScript;
    public int StarsComplete;
    public string filename = FileHandler.SaveFileName;
    public bool Loaded;
    public List<PlayerData> datas = [];
    public TextBox? Headline;
    public TextBox? Underline;
    public string HeadlineStringOne = "";
    public string UnderLineStringOne = "";
    public string HeadlineStringTwo = "";
    public string UnderLineStringTwo = "";
    public string HeadlineStringThree = "";
    public string UnderLineStringThree = "";

    /// <summary>Played as each star pops in, rising in pitch.</summary>
    public AudioSource? StarSound;

    protected override void OnFrame()
    {
        if (!this.Game().Settings.ReduceMotion)
        {
            NewSkinGlow?.Transform.Rotate(Vector3.UnitZ, 20f * Time.DeltaTime);
        }
        if (IsActive)
        {
            return;
        }
        IsActive = true;
        AnnounceStars();
        if (!FileHandler.Exists(filename))
        {
            return;
        }
        datas = FileHandler.ReadFromJSON<PlayerData>(filename);
        if (datas.Count > 0)
        {
            StarsComplete = PlayerData.StarTotal(datas);
        }
        for (var i = 0; i < SkinSprites.Length; i++)
        {
            var key = PreferenceKeys.SkinUnlock(i + 1);
            if (i < StarsToUnlock.Length && StarsComplete >= StarsToUnlock[i] && Services.Preferences.GetInt(key) != 1)
            {
                NewSkin?.SetActive(true);
                if (SkinImage is not null)
                {
                    SkinImage.Sprite = SkinSprites[i];
                }
                PopIn(NewSkin, 0.25f);
                Services.Preferences.SetInt(key, 1);
                NewSkinNumber = i + 1;
            }
        }
    }

    private void AnnounceStars()
    {
        if (SolutionScript is not { } solution)
        {
            return;
        }
        if (solution.shadow)
        {
            if (solution.StarScore == 1)
            {
                PopIn(YellowStarTwo, 0.25f);
            }
            return;
        }
        switch (solution.StarScore)
        {
            case 1:
                SetTexts(HeadlineStringOne, UnderLineStringOne);
                PopIn(YellowStarOne, 0.25f);
                break;
            case 2:
                SetTexts(HeadlineStringTwo, UnderLineStringTwo);
                PopIn(YellowStarOne, 0.25f);
                PopIn(YellowStarTwo, 0.5f);
                break;
            case 3:
                SetTexts(HeadlineStringThree, UnderLineStringThree);
                PopIn(YellowStarOne, 0.25f);
                PopIn(YellowStarTwo, 0.5f);
                PopIn(YellowStarThree, 0.75f);
                break;
        }
    }

    private void SetTexts(string headline, string underline)
    {
        if (Headline is not null)
        {
            Headline.Text = headline;
        }
        if (Underline is not null)
        {
            Underline.Text = underline;
        }
    }

    /// <summary>The pop-in: scale to 1.5 over 2 s after <paramref name="delay"/>, with an elastic overshoot.</summary>
    private void PopIn(SceneObject? target, float delay)
    {
        if (target is null)
        {
            return;
        }
        Tweens.Scale(target, new Vector3(1.5f, 1.5f, 1.5f), 2f).SetDelay(delay).SetEase(Ease.OutElastic);
        if (StarSound is { } sound && target != NewSkin)
        {
            StartRoutine(Pop(sound, delay, 1f + delay * 0.5f));
        }
    }

    private static IEnumerator<Wait> Pop(AudioSource sound, float delay, float pitch)
    {
        yield return Wait.Seconds(delay);
        sound.Pitch = pitch;
        sound.PlayOneShot(sound.Clip);
    }
}
