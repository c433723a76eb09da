using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Tests.Hero;

namespace Toddo.Tests.LevelObjects;

/// <summary>Places level objects on the cells of a test map where a given letter stands.</summary>
internal static class LevelGrid
{
    public static IEnumerable<(int Column, int Row)> CellsOf(string[] map, char letter)
    {
        for (var row = 0; row < map.Length; row++)
        {
            for (var column = 0; column < map[row].Length; column++)
            {
                if (map[row][column] == letter)
                {
                    yield return (column, row);
                }
            }
        }
    }

    /// <summary>An object on a cell with a trigger box a little smaller than the cell.</summary>
    public static SceneObject TriggerCell(Scene scene, string name, string tag, int column, int row, float size = 0.9f)
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(HeroRig.At(column, row), 0f);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(size, size);
        box.IsTrigger = true;
        return o;
    }
}
