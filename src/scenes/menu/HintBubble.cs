using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>A short note that pops up on a map to say why something is locked, and goes again by itself.</summary>
internal class HintBubble : Behaviour
{
    public TextBox? Text;

    /// <summary>Seconds the note stays.</summary>
    public float ShowSeconds = 2.4f;

    private Routine? hiding;

    /// <summary>Shows <paramref name="text"/> (or shows it again for the full time).</summary>
    public void Show(string text)
    {
        Owner.SetActive(true);
        if (Text is not null)
        {
            Text.Text = text;
        }
        hiding?.Stop();
        Tweens.Kill(Owner);
        Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Tweens.Scale(Owner, Vector3.One, 0.3f).SetEase(Ease.OutBack);
        // Its first step runs at once and only waits.
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        Owner.SetActive(false);
    }
}
