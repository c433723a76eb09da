using Toddo.Hero;

namespace Toddo.Puzzle;

/// <summary>What a solver says about a level from where it stands.</summary>
/// <param name="Reachable">The goal can still be met.</param>
/// <param name="Unsure">The search gave up before it knew (a level too big to look through in time).</param>
/// <param name="NextStep">The first press of a best route from here, when there is one.</param>
internal sealed record LevelAdvice(bool Reachable, bool Unsure, Direction? NextStep);
