namespace Toddo.Platform.Core;

/// <summary>A running timed routine; also its handle for stopping it.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> body;

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        this.body = body;
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Wait Current { get; private set; }

    /// <summary>Game or real time at which a timed wait is over.</summary>
    internal double ResumeAt { get; set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Owner.Forget(this);
        body.Dispose();
    }

    /// <summary>Runs the next step; false when the routine has ended (or threw, which is logged).</summary>
    internal bool Step()
    {
        if (IsDone)
        {
            return false;
        }
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Error($"{Owner.Owner.Name}: routine of {Owner.GetType().Name} failed: {ex}");
            more = false;
        }
        if (!more)
        {
            if (!IsDone)
            {
                Stop();
            }
            return false;
        }
        Current = body.Current;
        return !IsDone;
    }
}
