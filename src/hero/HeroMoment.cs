using System.Numerics;

namespace Toddo.Hero;

/// <summary>The hero between two steps, as undo keeps it: where it stands, how it faces, its size, its move point and speed, and whether it holds a drill.</summary>
internal readonly record struct HeroMoment(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 MovePoint, float Speed, bool HoldsDrill);
