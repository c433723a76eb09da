using Toddo.Platform.Core;
using Toddo.Puzzle.Pieces;

namespace Toddo.Tests.Puzzle;

/// <summary>A sound or particle effect that records the game times of its plays and stops.</summary>
internal sealed class TestPlayable : Component, IPlayable
{
    public List<float> Plays { get; } = [];

    public List<float> Stops { get; } = [];

    public void Play() => Plays.Add(Time.GameTime);

    public void Stop() => Stops.Add(Time.GameTime);
}
