using System.Globalization;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>Dresses the hero of a level in the stored skin from its first frame.</summary>
internal class AssignSkin : Behaviour
{
    /// <summary>The hero's animator.</summary>
    public Animator? ToddoAnim;

    /// <summary>The skins, indexed by skin number, in the same order as in the skin menu.</summary>
    public List<AnimatorOverrides> ToddoSkin = [];

    /// <summary>The applied skin number.</summary>
    public int SelectedSkin;

    /// <summary>Applies preference "SkinNumber" to the hero's animator.</summary>
    public void SkinAssign()
    {
        SelectedSkin = Services.Preferences.GetInt(PreferenceKeys.SkinNumber);
        if (ToddoAnim is not null && SkinAt(ToddoSkin, SelectedSkin, Owner.Name) is { } skin)
        {
            ToddoAnim.Overrides = skin;
        }
    }

    /// <summary>
    /// The skin of that number; a number the list does not have (a preference file from a game
    /// with more skins, or edited by hand) falls back to skin 0 rather than failing the level.
    /// </summary>
    internal static AnimatorOverrides? SkinAt(List<AnimatorOverrides> skins, int number, string who)
    {
        if (number >= 0 && number < skins.Count)
        {
            return skins[number];
        }
        if (skins.Count == 0)
        {
            return null;
        }
        Log.Error(string.Create(CultureInfo.InvariantCulture, $"{who}: there is no skin {number} among {skins.Count}; wearing skin 0"));
        return skins[0];
    }

    protected override void OnCreate() => SkinAssign();
}
