using Toddo.Platform.Core;
using Toddo.Puzzle.Pieces;

namespace Toddo.Tests.Puzzle;

/// <summary>A text component that only holds its text.</summary>
internal sealed class TestText : Component, IRichText
{
    public string Text { get; set; } = "";
}
