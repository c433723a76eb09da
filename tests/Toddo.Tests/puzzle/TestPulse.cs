using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Puzzle.Pieces;

namespace Toddo.Tests.Puzzle;

/// <summary>Records the tween calls on its object, with the object's scale when a punch began.</summary>
internal sealed class TestPulse : Component, IScalePulse
{
    public int Kills { get; private set; }

    public List<(Vector3 From, Vector3 Peak, float Seconds)> Punches { get; } = [];

    public void Kill() => Kills++;

    public void Punch(Vector3 peak, float seconds) => Punches.Add((Transform.LocalScale, peak, seconds));
}
