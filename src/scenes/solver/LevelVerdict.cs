using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>One level's verdict: its solution and what looks wrong about it.</summary>
internal sealed record LevelVerdict(LevelFile Level, SolverResult Result, int? CarelessTiles, IReadOnlyList<string> Warnings);
