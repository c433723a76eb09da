using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>Makes a notice card spring up from a little smaller, with a sound, each time it is shown.</summary>
internal class PopIn : Behaviour
{
    public float StartScale = 0.6f;
    public float Seconds = 0.45f;

    /// <summary>The interface sound played as it shows; none when empty.</summary>
    public string Sound = "";

    protected override void OnActivate()
    {
        Tweens.Kill(Owner);
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        Tweens.Scale(Owner, Vector3.One, Seconds).SetEase(Ease.OutBack);
        if (Sound.Length > 0)
        {
            UiSounds.Play(Sound);
        }
    }
}
