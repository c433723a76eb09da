using Toddo.Hero;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Puzzle;

/// <summary>
/// Undo and restart. Before every step the hero takes (a walk, a run's next cell, a drill attack)
/// the whole level is written into a <see cref="LevelState"/>; undo puts the last one back, as
/// far as the level's start, and restart puts back the first. Both act at once, within the frame.
/// Z and backspace undo, R restarts, while the level is being played (the pad is out and the goal
/// not yet met); the on-screen buttons call the same operations.
/// </summary>
/// <remarks>
/// Snapshots rather than replaying the moves from the start: a replay would have to run the
/// fixed step through every glide, portal trip and treadmill ride again (hundreds of steps for a
/// single undo, with their sounds and pulses), while a snapshot is a few values per object. A step
/// that only walked keeps just the hero's moment and shares the level's record with the steps
/// before it; records and entries are made ready when play begins and reused, so walking
/// allocates nothing.
/// </remarks>
internal class LevelHistory : Behaviour
{
    /// <summary>Steps made ready when play begins, so that a long walk need not allocate.</summary>
    public const int ReservedSteps = 4096;

    /// <summary>Records of the whole level made ready when play begins (one per step that changed more than the hero).</summary>
    public const int ReservedRecords = 128;

    /// <summary>The hero whose steps are recorded.</summary>
    public PlayerMovement? Hero;

    /// <summary>The level's goal.</summary>
    public Solution? Goal;

    /// <summary>The pad: undo and restart act only while it is out (not on a panel, not after the win).</summary>
    public SceneObject? Controls;

    /// <summary>Played on undo and on restart.</summary>
    public AudioSource? UndoSound;
    public AudioSource? RestartSound;

    // The level's records in use, oldest first, and spare ones past fullCount; a scratch record for the next capture.
    private readonly List<LevelState> fulls = [];
    private LevelState? scratch;
    private int fullCount;

    // One entry per step: the hero's moment before it and the level's record it shares.
    private Entry[] entries = [];
    private LevelParts? parts;
    private int count;
    private long recordedFrame = -1;

    /// <summary>Steps that can be taken back.</summary>
    public int Steps => count;

    /// <summary>Called after every undo and restart (the failure notice and the hint listen).</summary>
    public event Action? PutBack;

    /// <summary>Undo and restart act before any other behaviour's frame, the goal test's among them, so the whole frame sees the level put back.</summary>
    public override int UpdateOrder => FrameOrder.First;

    // The records and entries are made ready while the level starts, so the first step allocates
    // nothing; so are the runtime's comparers that tell two records apart (made the first time a
    // record is compared, at the second step, otherwise).
    protected override void OnFirstFrame()
    {
        if (Hero is not null && Goal is not null)
        {
            parts ??= Gather(Hero, Goal);
        }
        _ = default(UndoMoment).Equals(default) && default(LevelState.ColouredWallState).Equals(default) && default(HeroMoment).Equals(default);
    }

    protected override void OnFrame()
    {
        if (!CanAct)
        {
            return;
        }
        if (Keys.Down(Key.Z) || Keys.Down(Key.Backspace))
        {
            Undo();
        }
        else if (Keys.Down(Key.R))
        {
            Restart();
        }
    }

    /// <summary>The level is being played: the pad is out and the goal not met.</summary>
    public bool CanAct => Controls is { ActiveInHierarchy: true } && Goal is { LevelFinished: false };

    /// <summary>
    /// Writes down the level as it stands, before the hero changes it. Called by the hero at rest;
    /// a second call in the same frame (a run's double step) keeps the first record.
    /// </summary>
    public void Record()
    {
        if (Hero is null || Goal is null || recordedFrame == Time.FrameCount)
        {
            return;
        }
        recordedFrame = Time.FrameCount;
        parts ??= Gather(Hero, Goal);
        parts.Capture(scratch!);
        var hero = scratch!.Hero;
        if (fullCount == 0 || !scratch!.SameLevel(fulls[fullCount - 1]))
        {
            if (fullCount == fulls.Count)
            {
                fulls.Add(new LevelState(parts));
            }
            // The capture becomes the record in use; the spare it replaces is the next scratch.
            (fulls[fullCount], scratch) = (scratch!, fulls[fullCount]);
            fullCount++;
        }
        if (count == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }
        entries[count++] = new Entry(hero, fullCount - 1);
    }

    /// <summary>How many steps were taken back in this visit (the grown-up's figures).</summary>
    public int Undos;

    /// <summary>Takes back the last step, or the one under way.</summary>
    public void Undo()
    {
        if (!CanAct || parts is null || count == 0)
        {
            return;
        }
        var entry = entries[--count];
        Undos++;
        PutBackTo(entry);
        if (count == 0 || entries[count - 1].Record != entry.Record)
        {
            fullCount = entry.Record;
        }
        UndoSound?.Play();
    }

    /// <summary>Puts the level back as it was when play began, at once.</summary>
    public void Restart()
    {
        if (!CanAct || parts is null || count == 0)
        {
            return;
        }
        var first = entries[0];
        count = 0;
        fullCount = 0;
        PutBackTo(first);
        RestartSound?.Play();
    }

    private void PutBackTo(Entry entry)
    {
        // The record's own hero is that of the first step sharing it; the entry has this step's.
        parts!.Restore(fulls[entry.Record], entry.Hero);
        // A step recorded in this frame is no step any more.
        recordedFrame = -1;
        PutBack?.Invoke();
    }

    private LevelParts Gather(PlayerMovement hero, Solution goal)
    {
        var gathered = LevelParts.Gather(hero, goal);
        for (var i = 0; i < ReservedRecords; i++)
        {
            fulls.Add(new LevelState(gathered));
        }
        scratch = new LevelState(gathered);
        entries = new Entry[ReservedSteps];
        return gathered;
    }

    private readonly record struct Entry(HeroMoment Hero, int Record);
}
