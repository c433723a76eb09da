/*
 * Polls the `pressed` flag of four pad buttons every frame and turns it into one sprite, using the
 * buttons and pictures that PadPrefab.Create assigns.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Hero;

/// <summary>Shows the pad picture of the held direction (Up, then Down, Left, Right) on the own sprite renderer.</summary>
internal partial class ControllerSprites : Behaviour
{
    public SceneObject? ControllerUp;
    public SceneObject? ControllerDown;
    public SceneObject? ControllerLeft;
    public SceneObject? ControllerRight;
    public Sprite? Up;
    public Sprite? Down;
    public Sprite? Left;
    public Sprite? Right;
    public Sprite? Default;

    protected override void OnFrame()
    {
        if (GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        // The first match wins: with Up and Left both held, Up shows. A held direction whose
        // picture is null assigns null, not Default.
        renderer.Sprite =
            IsPressed(ControllerUp) ? Up
            : IsPressed(ControllerDown) ? Down
            : IsPressed(ControllerLeft) ? Left
            : IsPressed(ControllerRight) ? Right
            : Default;
    }

    /// <summary>
    /// Reads `pressed`, not `selected`, which the hero clears mid-hold; a missing button or
    /// component counts as not held.
    /// </summary>
    private static bool IsPressed(SceneObject? button) => button?.GetComponent<ControllerClick>() is { pressed: true };
}
