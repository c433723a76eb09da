using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Places the undo, restart and hint buttons where the grid and the pad leave room: on a wide
/// screen in the pad's column, under the stars; on a tall one in the bottom left corner, beside
/// the pad. Follows a resized window.
/// </summary>
internal class PlayAidsLayout : Behaviour
{
    public UiRect? Aids;

    private bool? tall;

    protected override void OnCreate() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var isTall = Screen.Width / (float)Math.Max(1, Screen.Height) < PadLayout.WideAspect;
        if (Aids is null || tall == isTall)
        {
            return;
        }
        tall = isTall;
        var corner = isTall ? new Vector2(0f, 0f) : new Vector2(1f, 1f);
        Aids.AnchorMin = Aids.AnchorMax = Aids.Pivot = corner;
        Aids.AnchoredPosition = isTall ? new Vector2(24f, 24f) : new Vector2(-24f, -410f);
    }
}
