using Toddo.Platform.Graphics;

namespace Toddo.Tests.Hero;

/// <summary>Stand-in pictures for tests that only compare which picture is shown.</summary>
internal static class PadTestSprites
{
    public static Sprite Make(string name) => new() { Name = name, PixelWidth = 128, PixelHeight = 128, PixelsPerUnit = 128 };
}
