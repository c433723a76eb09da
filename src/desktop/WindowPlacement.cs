namespace Toddo.Desktop;

/// <summary>Where the window stood and how big it was out of full screen, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
