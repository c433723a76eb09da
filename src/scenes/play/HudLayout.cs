using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Lays the play screen's bar out for the window's shape: on a wide screen the term bar runs along
/// the top beside the pause button, with the tile counter below that; on a tall one (a phone held
/// upright) the pause button and the counter share the first row and the bar gets the whole width
/// of the second, so the term line stays big enough to read. Follows a resized window.
/// </summary>
internal class HudLayout : Behaviour
{
    public UiRect? Bar;
    public UiRect? Counter;
    public UiRect? Stars;

    /// <summary>Share of the screen's height the two rows take on a tall screen (the camera keeps the grid below it).</summary>
    public const float TallShare = 0.20f;

    private bool? tall;
    private (Vector2 Min, Vector2 Max) wideBar;
    private Vector2 wideCounter;
    private Vector2 wideStars;

    protected override void OnCreate()
    {
        if (Bar is not null)
        {
            wideBar = (Bar.OffsetMin, Bar.OffsetMax);
        }
        wideCounter = Counter?.AnchoredPosition ?? Vector2.Zero;
        wideStars = Stars?.AnchoredPosition ?? Vector2.Zero;
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var isTall = Screen.Width / (float)Math.Max(1, Screen.Height) < PadLayout.WideAspect;
        if (tall == isTall)
        {
            return;
        }
        tall = isTall;
        if (Bar is not null)
        {
            (Bar.OffsetMin, Bar.OffsetMax) = isTall ? (new Vector2(24f, -360f), new Vector2(-24f, -185f)) : wideBar;
        }
        if (Counter is not null)
        {
            Counter.AnchoredPosition = isTall ? new Vector2(-190f, -35f) : wideCounter;
        }
        if (Stars is not null)
        {
            Stars.AnchoredPosition = isTall ? new Vector2(-390f, -60f) : wideStars;
        }
    }
}
