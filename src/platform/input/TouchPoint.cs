using System.Numerics;

namespace Toddo.Platform.Input;

/// <summary>A finger on the screen: the number the screen gives it for as long as it stays down, and where it is (screen pixels).</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
