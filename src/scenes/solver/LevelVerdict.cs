using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>One level's verdict: its solution and what looks wrong about it.</summary>
public sealed record LevelVerdict(LevelFile Level, SolverResult Result, int? CarelessTiles, IReadOnlyList<string> Warnings);
