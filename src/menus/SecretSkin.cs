using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The secret skin's card: like any other card, but unlocked by winning the secret level
/// (preference "SecretSkin") instead of by stars.
/// </summary>
public class SecretSkin : Behaviour
{
    public bool unlocked;
    public Sprite? UnlockedSkin;
    public Image? SkinImage;
    public TextBox? TitelText;
    public SceneObject? NewLabel;
    public string Titel = "";
    public int SkinNumber;
    public bool IsActive;
    public int NewCount;

    protected override void OnFrame()
    {
        if (IsActive)
        {
            return;
        }
        IsActive = true;
        if (Preferences.GetInt(PreferenceKeys.SecretSkin) == 1)
        {
            unlocked = true;
        }
        if (!unlocked)
        {
            return;
        }
        NewCount = SkinController.ShowUnlocked(UnlockedSkin, SkinImage, TitelText, Titel, NewLabel, SkinNumber) ?? NewCount;
    }
}
