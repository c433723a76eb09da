using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The skin menu's selection: steps through the skins, stores the chosen one and dresses the
/// menu's preview hero in the stored skin.
/// </summary>
internal partial class SkinManager : Behaviour
{
    /// <summary>The menu's preview hero.</summary>
    public Animator? ToddoAnim;

    /// <summary>The skins, indexed by skin number, in the same order on every hero.</summary>
    public List<AnimatorOverrides> ToddoSkin = [];

    /// <summary>Copy of <see cref="selectedSkin"/>, refreshed each frame.</summary>
    public int showSkinNumber;

    public SceneObject? PlayerSkin;

    /// <summary>Reads the stored skin into the selection and dresses the preview in it; the scene may run it again.</summary>
    public void SkinSetup()
    {
        selectedSkin = Services.Preferences.GetInt(PreferenceKeys.SkinNumber);
        if (ToddoAnim is not null && AssignSkin.SkinAt(ToddoSkin, selectedSkin, "the skin menu") is { } skin)
        {
            ToddoAnim.Overrides = skin;
        }
        Services.Log.Info(Services.DataFolder.Path);
    }

    public void NextOption()
    {
        selectedSkin++;
        if (selectedSkin >= ToddoSkin.Count)
        {
            selectedSkin = 0;
        }
    }

    public void BackOption()
    {
        selectedSkin--;
        if (selectedSkin < 0)
        {
            selectedSkin = ToddoSkin.Count - 1;
        }
    }

    /// <summary>Stores the selected skin; every level from now on dresses the hero in it.</summary>
    public void ChooseSkin() => Services.Preferences.SetInt(PreferenceKeys.SkinNumber, selectedSkin);

    protected override void OnCreate() => SkinSetup();

    protected override void OnFrame() => showSkinNumber = selectedSkin;
}
