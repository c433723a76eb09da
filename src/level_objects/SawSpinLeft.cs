using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.LevelObjects;

/// <summary>A saw blade turning counter-clockwise as seen on screen.</summary>
internal partial class SawSpinLeft : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 50f;

    protected override void OnFrame()
    {
        if (!this.Game().Settings.ReduceMotion)
        {
            Transform.Rotate(Vector3.UnitZ, speed * Time.DeltaTime);
        }
    }
}
