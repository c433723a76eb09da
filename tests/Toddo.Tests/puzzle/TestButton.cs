/*
 * Implements IInteractable with one settable flag that starts out true.
 */
using Toddo.Platform.Core;
using Toddo.Puzzle.Pieces;

namespace Toddo.Tests.Puzzle;

internal sealed class TestButton : Component, IInteractable
{
    public bool Interactable { get; set; } = true;
}
