using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>
/// The input of the current frame. Edges (went down, went up) are derived from the held state
/// between two frames, so a press and release inside one frame is not seen. A key that something
/// acted on can be used up, so later readers in the same frame no longer see it go down.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly InputSample sample = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldLast = new bool[KeyCount];
    private readonly bool[] used = new bool[KeyCount];
    private readonly bool[] buttonHeld = new bool[ButtonCount];
    private readonly bool[] buttonHeldLast = new bool[ButtonCount];
    private readonly Key?[] buttonKeys = new Key?[ButtonCount];
    private readonly TouchPointer fingers = new();
    private bool heldLastFrame;
    private long frame;

    internal InputState(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }

    public Vector2 PointerPosition => sample.PointerPosition;

    public bool PointerHeld => sample.PointerHeld;

    /// <summary>The pointer button went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer button went up in this frame.</summary>
    public bool PointerUp { get; private set; }

    public IReadOnlyList<char> Typed => sample.Typed;

    /// <summary>The key went down in this frame and nothing has used it up yet.</summary>
    public bool KeyDown(Key key) => !used[(int)key] && sample.KeysDown.Contains(key);

    /// <summary>The key is held in this frame.</summary>
    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>The key was held in the last frame and is not any more.</summary>
    public bool KeyUp(Key key) => heldLast[(int)key] && !held[(int)key];

    /// <summary>Marks a key that went down as acted on: for the rest of the frame <see cref="KeyDown"/> is false for it.</summary>
    public void UseKey(Key key) => used[(int)key] = true;

    /// <summary>The controller button is held in this frame.</summary>
    public bool GamepadHeld(GamepadButton button) => buttonHeld[(int)button];

    /// <summary>The controller button went down in this frame.</summary>
    public bool GamepadDown(GamepadButton button) => buttonHeld[(int)button] && !buttonHeldLast[(int)button];

    /// <summary>The controller button was held in the last frame and is not any more.</summary>
    public bool GamepadUp(GamepadButton button) => buttonHeldLast[(int)button] && !buttonHeld[(int)button];

    /// <summary>
    /// Lets a controller button act as a key (or as none, with null): while the button is held the
    /// key is held, and the frame the button goes down the key goes down, so whatever reads the key
    /// reads the button too. The game says which key each button stands for.
    /// </summary>
    public void MapGamepadButton(GamepadButton button, Key? key) => buttonKeys[(int)button] = key;

    internal void BeginFrame()
    {
        frame++;
        heldLastFrame = sample.PointerHeld;
        Array.Copy(held, heldLast, KeyCount);
        Array.Clear(held);
        Array.Clear(used);
        sample.ClearFrame();
        Source.Poll(sample, frame);
        fingers.Resolve(sample);
        PointerDown = sample.PointerHeld && !heldLastFrame;
        PointerUp = !sample.PointerHeld && heldLastFrame;
        foreach (var key in sample.KeysHeld)
        {
            held[(int)key] = true;
        }
        foreach (var key in sample.KeysDown)
        {
            held[(int)key] = true;
        }
        Array.Copy(buttonHeld, buttonHeldLast, ButtonCount);
        Array.Clear(buttonHeld);
        foreach (var button in sample.GamepadHeld)
        {
            buttonHeld[(int)button] = true;
        }
        for (var b = 0; b < ButtonCount; b++)
        {
            if (buttonHeld[b] && buttonKeys[b] is { } key)
            {
                held[(int)key] = true;
                if (!buttonHeldLast[b] && !sample.KeysDown.Contains(key))
                {
                    sample.KeysDown.Add(key);
                }
            }
        }
    }

    internal void ResetEdges()
    {
        PointerDown = false;
        PointerUp = false;
        Array.Clear(heldLast);
        Array.Clear(used);
        // A button still held into the new scene does not go down (or up) there.
        Array.Copy(buttonHeld, buttonHeldLast, ButtonCount);
    }
}
