using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;

namespace Toddo.Scenes.Menu;

/// <summary>Makes a notice card spring up from a little smaller each time it is shown.</summary>
public class PopIn : Behaviour
{
    public float StartScale = 0.6f;
    public float Seconds = 0.45f;

    protected override void OnActivate()
    {
        Tweens.Kill(Owner);
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        Tweens.Scale(Owner, Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
