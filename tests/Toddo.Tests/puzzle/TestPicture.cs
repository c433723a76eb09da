/*
 * Implements IPicture by holding the assigned sprite, null at first.
 */
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Puzzle.Pieces;

namespace Toddo.Tests.Puzzle;

internal sealed class TestPicture : Component, IPicture
{
    public Sprite? Sprite { get; set; }
}
