using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Storage;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// A card of the skin menu. On its first active frame it looks up whether its skin is unlocked;
/// an unlocked card shows the skin's picture and title, and carries its new-label the first time only.
/// A locked card keeps the locked look the scene gave it. The cards differ only in the preference
/// that unlocks them.
/// </summary>
internal abstract class SkinCard : Behaviour
{
    /// <summary>The skin is available; set in the scene for skin 0 and any other free skin.</summary>
    public bool unlocked;

    /// <summary>The card's picture once unlocked.</summary>
    public Sprite? UnlockedSkin;

    /// <summary>The card's picture.</summary>
    public Image? SkinImage;

    /// <summary>The card's title.</summary>
    public TextBox? TitelText;

    /// <summary>The label that marks a freshly unlocked skin.</summary>
    public SceneObject? NewLabel;

    /// <summary>The title shown once unlocked.</summary>
    public string Titel = "";

    /// <summary>The skin number of this card.</summary>
    public int SkinNumber;

    /// <summary>The card's one-time work is done.</summary>
    public bool IsActive;

    /// <summary>The "NewSkin" value read when the label was shown.</summary>
    public int NewCount;

    /// <summary>The preference that is 1 once this card's skin is unlocked.</summary>
    protected abstract string UnlockKey { get; }

    protected override void OnFrame()
    {
        if (IsActive)
        {
            return;
        }
        IsActive = true;
        if (Services.Preferences.GetInt(UnlockKey) == 1)
        {
            unlocked = true;
        }
        if (!unlocked)
        {
            return;
        }
        NewCount = ShowUnlocked(UnlockedSkin, SkinImage, TitelText, Titel, NewLabel, SkinNumber) ?? NewCount;
    }

    /// <summary>
    /// Shows an unlocked card and its new-label once; returns the "NewSkin" value read when the
    /// label was shown, or null when it had been shown before.
    /// </summary>
    internal static int? ShowUnlocked(Sprite? picture, Image? image, TextBox? title, string text, SceneObject? newLabel, int skinNumber)
    {
        if (image is not null)
        {
            image.Sprite = picture;
        }
        if (title is not null)
        {
            title.Text = text;
        }
        var newKey = PreferenceKeys.NewSkin(skinNumber);
        var seen = Preferences.GetInt(newKey);
        if (seen == 1)
        {
            newLabel?.SetActive(false);
            return null;
        }
        newLabel?.SetActive(true);
        Preferences.SetInt(newKey, 1);
        return seen;
    }
}
