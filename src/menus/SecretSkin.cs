using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The secret skin's card: like any other card, but unlocked by winning the secret level
/// (preference "SecretSkin") instead of by stars.
/// </summary>
internal class SecretSkin : SkinCard
{
    protected override string UnlockKey => PreferenceKeys.SecretSkin;
}
