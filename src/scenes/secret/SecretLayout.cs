using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Secret;

/// <summary>
/// The Endless One's workshop: one winding corridor, so the hero passes every glitch trigger
/// (<c>!</c>, each playing the next line) before it reaches the secret number (<c>*</c>). Each
/// trigger's five glitch values grow, so the place falls further apart the deeper the hero goes.
/// </summary>
internal static class SecretLayout
{
    public const char Trigger = '!';
    public const char Number = '*';

    public static readonly string[] Grid =
    [
        "###########",
        "#H...!....#",
        "#########.#",
        "#.....!...#",
        "#.#########",
        "#...!...*.#",
        "###########",
    ];

    /// <summary>The glitch each trigger leaves behind, in the order the corridor reaches them.</summary>
    public static readonly TriggerGlitch[] Glitches =
    [
        new(ScanLineJitter: 0.08f, VerticalJump: 0f, HorizontalShake: 0f, ColorDrift: 0.06f, Digital: 0f),
        new(ScanLineJitter: 0.18f, VerticalJump: 0.02f, HorizontalShake: 0.02f, ColorDrift: 0.14f, Digital: 0.04f),
        new(ScanLineJitter: 0.3f, VerticalJump: 0.04f, HorizontalShake: 0.05f, ColorDrift: 0.25f, Digital: 0.1f),
    ];

    /// <summary>The workshop as a level: its walls, floor and hero; triggers and the number lie on floor.</summary>
    public static LevelFile Level()
    {
        var text = $"""
            world: 2
            level: 5
            night: yes
            scene: {Menus.SceneNames.Secret}
            goal: = 0
            stars: 1 1 1
            grid:
            {string.Join("\n", Grid).Replace(Trigger, '.').Replace(Number, '.')}
            """;
        return LevelReader.Parse(text, "secret workshop");
    }

    /// <summary>The cells of every <paramref name="thing"/> in reading order.</summary>
    public static IEnumerable<CellPos> Cells(char thing)
    {
        for (var row = 0; row < Grid.Length; row++)
        {
            for (var column = 0; column < Grid[row].Length; column++)
            {
                if (Grid[row][column] == thing)
                {
                    yield return new CellPos(column, row);
                }
            }
        }
    }
}

/// <summary>The glitch a trigger sets when its line has been read.</summary>
internal sealed record TriggerGlitch(float ScanLineJitter, float VerticalJump, float HorizontalShake, float ColorDrift, float Digital);
