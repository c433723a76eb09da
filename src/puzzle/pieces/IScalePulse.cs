using System.Numerics;

namespace Toddo.Puzzle.Pieces;

/// <summary>Scale tweens of one object: the pulse of the term line and of the running value.</summary>
public interface IScalePulse
{
    /// <summary>Cancels every tween running on the object.</summary>
    void Kill();

    /// <summary>Swings the object's scale out towards <paramref name="peak"/>, oscillating, and settles back where it started.</summary>
    void Punch(Vector3 peak, float seconds);
}
