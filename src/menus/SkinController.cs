using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>One card of the skin menu, unlocked by stars ("SkinUnlock" + its number) or, when <see cref="secret"/> is set, by the secret level.</summary>
internal class SkinController : SkinCard
{
    /// <summary>The card is unlocked by winning the secret level rather than by stars.</summary>
    public bool secret;

    protected override string UnlockKey => secret ? PreferenceKeys.SecretSkin : PreferenceKeys.SkinUnlock(SkinNumber);
}
