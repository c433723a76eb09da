namespace Toddo.Release;

/// <summary>A step of the release that did not produce what a player needs; the command stops.</summary>
public sealed class ReleaseException(string message) : Exception(message);
