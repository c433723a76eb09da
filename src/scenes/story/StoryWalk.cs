using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Story;

/// <summary>
/// aXel on the outro's played screen: one cell a press of the pad (or of an arrow key or W, A, S,
/// D), gliding from cell to cell on a small floor. Each time the screen comes up, aXel stands on
/// its first cell again. While aXel walks, the arrow keys steer aXel, not the buttons' focus.
/// </summary>
internal sealed class StoryWalk : Behaviour
{
    private static readonly Direction[] Directions = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    // The keys of each direction, looked up once: the frame reads them without making arrays.
    private static readonly Key[][] DirectionKeys = [.. Directions.Select(PadKeys.For)];

    /// <summary>The centre of the floor's bottom-left cell, in the parent's units.</summary>
    public Vector2 Origin;

    /// <summary>Size of a cell in the parent's units.</summary>
    public float Cell = 2f;

    public int Columns = 7;
    public int Rows = 3;
    public int StartColumn;
    public int StartRow = 1;

    /// <summary>Cells a second.</summary>
    public float Speed = 4f;

    private int column;
    private int row;
    private Canvas? canvas;
    private bool canvasNavigated;

    /// <summary>The cell aXel stands on or walks to.</summary>
    public (int Column, int Row) Target => (column, row);

    protected override void OnActivate()
    {
        (column, row) = (StartColumn, StartRow);
        Transform.LocalPosition = Place(column, row);
        canvas = Canvas.RootOf(Owner);
        if (canvas is not null)
        {
            canvasNavigated = canvas.KeyboardNavigation;
            canvas.KeyboardNavigation = false;
        }
    }

    protected override void OnDeactivate()
    {
        if (canvas is not null)
        {
            canvas.KeyboardNavigation = canvasNavigated;
        }
    }

    protected override void OnFrame()
    {
        for (var d = 0; d < Directions.Length; d++)
        {
            foreach (var key in DirectionKeys[d])
            {
                if (Keys.Down(key))
                {
                    Step(Directions[d]);
                }
            }
        }
        var at = Transform.LocalPosition;
        var to = Place(column, row);
        var left = to - at;
        var reach = Speed * Cell * Time.DeltaTime;
        Transform.LocalPosition = left.Length() <= reach ? to : at + (Vector3.Normalize(left) * reach);
    }

    /// <summary>Sets off to the next cell that way, once the last step is done; the floor's edge stops it.</summary>
    public void Step(Direction direction)
    {
        if (Transform.LocalPosition != Place(column, row))
        {
            return;
        }
        var offset = direction.Offset(1f);
        column = Math.Clamp(column + (int)offset.X, 0, Columns - 1);
        row = Math.Clamp(row + (int)offset.Y, 0, Rows - 1);
    }

    private Vector3 Place(int c, int r) => new(Origin.X + (c * Cell), Origin.Y + (r * Cell), Transform.LocalPosition.Z);
}
