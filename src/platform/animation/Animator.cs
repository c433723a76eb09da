using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: once per frame, after the each-frame
/// hooks and routines, it advances the current state's time, takes at most one transition, calls
/// the clip's events that were passed, and shows the current frame on the object's sprite target.
/// Parameters set during a frame are therefore seen in the same frame. Deactivating the object and
/// activating it again starts over in the default state with default parameters.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, bool> bools = [];
    private readonly HashSet<string> triggers = new(4);
    private readonly HashSet<string> reportedUnknown = [];
    private AnimatorController? controller;
    private AnimatorState? current;
    private float stateTime;
    private float eventsFiredUpTo;
    private ISpriteTarget? target;
    private bool restartWhenLive;
    private bool holdTimeOnce;

    /// <summary>Setting a controller starts its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Restart();
        }
    }

    /// <summary>Clips that replace the controller's clips of the same names (skins).</summary>
    public AnimatorOverrides? Overrides { get; set; }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time (menus that animate while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The current state's name, "" without a controller.</summary>
    public string CurrentStateName => current?.Name ?? "";

    /// <summary>Passes played of the current state's clip: 0.5 halfway through the first, above 1 once it played through.</summary>
    public float NormalizedTime => current is null ? 0f : stateTime / ClipLength;

    /// <summary>Seconds one pass of the current state takes at the current speeds.</summary>
    public float CurrentLength
    {
        get
        {
            var rate = MathF.Abs((current?.Speed ?? 1f) * Speed);
            return rate > 0f ? ClipLength / rate : float.PositiveInfinity;
        }
    }

    /// <summary>The clip the current state plays, after overrides.</summary>
    public AnimationClip? CurrentClip => Overrides is { } o ? o.Resolve(current?.Clip) : current?.Clip;

    private float ClipLength => CurrentClip?.Length ?? 1f;

    public bool IsInState(string stateName) => current?.Name == stateName;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string trigger)
    {
        if (Knows(trigger, isTrigger: true))
        {
            triggers.Add(trigger);
        }
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetBool(string parameter, bool value)
    {
        if (Knows(parameter, isTrigger: false))
        {
            bools[parameter] = value;
        }
    }

    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var value) && value;

    /// <summary>Jumps to a state at a normalized time (0 = its start); its first frame shows in this frame's animator update.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller is null || !controller.States.TryGetValue(stateName, out var state))
        {
            Log.Error($"{Owner?.Name}: the animator has no state '{stateName}'.");
            return;
        }
        Enter(state);
        stateTime = normalizedTime * ClipLength;
        eventsFiredUpTo = stateTime > 0f ? stateTime : -1f;
        holdTimeOnce = true;
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (!live)
        {
            restartWhenLive = true;
        }
        else if (restartWhenLive)
        {
            restartWhenLive = false;
            Restart();
        }
    }

    /// <summary>One frame of playback (the animator system calls it for live animators).</summary>
    internal void Advance(float gameDelta, float realDelta)
    {
        if (current is null)
        {
            return;
        }
        if (holdTimeOnce)
        {
            // Just played from code: show the frame it was played at before time moves on.
            holdTimeOnce = false;
        }
        else
        {
            stateTime += (UseUnscaledTime ? realDelta : gameDelta) * Speed * current.Speed;
        }
        FireEvents();
        if (TakeTransition())
        {
            FireEvents();
        }
        ShowFrame();
        ApplyTracks();
    }

    private void Restart()
    {
        bools.Clear();
        triggers.Clear();
        current = null;
        if (controller is null)
        {
            return;
        }
        foreach (var (name, value) in controller.BoolDefaults)
        {
            bools[name] = value;
        }
        if (controller.DefaultState is { } start && controller.States.TryGetValue(start, out var state))
        {
            Enter(state);
        }
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        stateTime = 0f;
        eventsFiredUpTo = -1f;
    }

    private bool Knows(string parameter, bool isTrigger)
    {
        var known = controller is not null && (isTrigger ? controller.Triggers.Contains(parameter) : controller.BoolDefaults.ContainsKey(parameter));
        if (!known && reportedUnknown.Add(parameter))
        {
            Log.Error($"{Owner?.Name}: the animator controller '{controller?.Name}' has no {(isTrigger ? "trigger" : "bool")} '{parameter}'.");
        }
        return known;
    }

    private void ShowFrame()
    {
        var clip = CurrentClip;
        if (clip is null || clip.Frames.Length == 0)
        {
            return;
        }
        if (target is null || target is Component { IsRemoved: true })
        {
            target = Owner.GetComponent<ISpriteTarget>();
            if (target is null)
            {
                return;
            }
        }
        var sprite = clip.Frames[clip.FrameAt(stateTime)];
        if (!ReferenceEquals(target.Sprite, sprite))
        {
            target.Sprite = sprite;
        }
    }
}
