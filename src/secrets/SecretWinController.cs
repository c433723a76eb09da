using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Progress;

namespace Toddo.Secrets;

/// <summary>
/// The secret level's completion panel: the newly unlocked look springs up over a slowly turning
/// glow, and the glitch star grows in with a wobble.
/// </summary>
internal class SecretWinController : Behaviour
{
    public SceneObject? NewSkin;
    public SceneObject? NewSkinGlow;

    /// <summary>The look's reveal has been played.</summary>
    public bool SkinAnimation;

    public SceneObject? GlitchStar;

    /// <summary>How large the look and the star grow.</summary>
    private static readonly Vector3 Grown = new(1.5f, 1.5f, 1.5f);

    protected override void OnFirstFrame()
    {
        if (Services.Preferences.GetInt(PreferenceKeys.SecretSkin) == 1 && !SkinAnimation && NewSkin is not null)
        {
            NewSkin.SetActive(true);
            Grow(NewSkin);
            SkinAnimation = true;
        }
        // One elastic grow: it overshoots and wobbles before it settles at its full size.
        if (GlitchStar is not null)
        {
            Grow(GlitchStar);
        }
    }

    protected override void OnFrame() => NewSkinGlow?.Transform.Rotate(Vector3.UnitZ, 5f * Time.DeltaTime);

    private static void Grow(SceneObject target) =>
        Tweens.Scale(target, Grown, 2f).SetDelay(0.25f).SetEase(Ease.OutElastic).SetTarget(target);
}
