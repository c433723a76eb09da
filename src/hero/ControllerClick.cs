using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Hero;

/// <summary>
/// One button of the direction pad. Turns the primary pointer into three flags: held, a fresh press
/// waiting to be handled, and held long enough to run. A press only counts when it begins over the
/// button; the object needs a collider so the pointer-over hook reaches it.
/// </summary>
public partial class ControllerClick : Behaviour
{
    /// <summary>A press began here and has not been handled (the hero clears it) or released here yet.</summary>
    public bool selected;

    /// <summary>The button is held; any release of the pointer ends it.</summary>
    public bool pressed;

    /// <summary>Seconds of holding after which <see cref="runPress"/> is set.</summary>
    public float HoldingTime = 0.35f;

    /// <summary>Game time of the press; 0 once running.</summary>
    public float starttime;

    /// <summary>Held longer than <see cref="HoldingTime"/>.</summary>
    public bool runPress;

    /// <summary>A button taken away (the pad hidden on a pause or a win) is no longer held.</summary>
    protected override void OnDeactivate()
    {
        selected = false;
        pressed = false;
        runPress = false;
    }

    protected override void OnPointerOver()
    {
        if (Pointer.Down)
        {
            selected = true;
            pressed = true;
            runPress = false;
            starttime = Time.GameTime;
        }
        if (Pointer.Up)
        {
            selected = false;
            runPress = false;
        }
        // starttime drops to 0 once running, so the test stays true for the rest of the hold.
        if (Pointer.Held && HoldingTime < Time.GameTime - starttime)
        {
            runPress = true;
            starttime = 0f;
        }
    }

    protected override void OnFrame()
    {
        if (Pointer.Up)
        {
            pressed = false;
        }
    }
}
