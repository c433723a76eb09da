using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Hero;

/// <summary>
/// One button of the direction pad. Turns the primary pointer, and the keys bound to the button,
/// into three flags: held, a fresh press waiting to be handled, and held long enough to run. A
/// pointer press only counts when it begins over the button (the object needs a collider so the
/// pointer-over hook reaches it); a bound key is the same press without the pointer. A press let
/// go before the hero could take its step is kept as a tap, so quick taps during a glide are not lost.
/// </summary>
internal partial class ControllerClick : Behaviour
{
    /// <summary>Taps kept at most; more while the hero is busy are dropped, so mashing cannot queue a long walk.</summary>
    public const int MaxTaps = 4;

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

    /// <summary>Keys that press this button as the pointer does (arrow and letter).</summary>
    public Key[] BoundKeys = [];

    /// <summary>Presses let go before the hero took their step; the hero takes one step for each.</summary>
    public int taps;

    // A bound key holds the button (rather than the pointer).
    private bool keyHeld;

    /// <summary>A button taken away (the pad hidden on a pause or a win) is no longer held.</summary>
    protected override void OnDeactivate() => LetGo();

    protected override void OnPointerOver()
    {
        if (Pointer.Down)
        {
            Begin();
        }
        if (Pointer.Up)
        {
            EndOver();
        }
        if (Pointer.Held)
        {
            CheckRun();
        }
    }

    protected override void OnFrame()
    {
        if (Pointer.Up && !keyHeld)
        {
            pressed = false;
        }
        if (AnyBoundKey(Keys.Down))
        {
            keyHeld = true;
            Begin();
        }
        else if (keyHeld && !AnyBoundKey(Keys.Held))
        {
            // Letting go of the key is letting go over the button.
            keyHeld = false;
            pressed = false;
            EndOver();
        }
        if (keyHeld)
        {
            CheckRun();
        }
    }

    /// <summary>Forgets every press, held or kept (the level was put back to an earlier moment).</summary>
    public void LetGo()
    {
        selected = false;
        pressed = false;
        runPress = false;
        taps = 0;
        keyHeld = false;
    }

    private void Begin()
    {
        selected = true;
        pressed = true;
        runPress = false;
        starttime = Time.GameTime;
    }

    // A release over the button: a press still waiting for its step becomes a kept tap.
    private void EndOver()
    {
        if (selected && taps < MaxTaps)
        {
            taps++;
        }
        selected = false;
        runPress = false;
    }

    private void CheckRun()
    {
        // starttime drops to 0 once running, so the test stays true for the rest of the hold.
        if (HoldingTime < Time.GameTime - starttime)
        {
            runPress = true;
            starttime = 0f;
        }
    }

    private bool AnyBoundKey(Func<Key, bool> test)
    {
        foreach (var key in BoundKeys)
        {
            if (test(key))
            {
                return true;
            }
        }
        return false;
    }
}
