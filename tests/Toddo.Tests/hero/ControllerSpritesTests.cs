/*
 * Checks which picture the pad shows for a set of held directions. A pad object gets a
 * SpriteRenderer and a ControllerSprites wired to four child buttons and five named sprites; the
 * test then sets pressed on the chosen buttons, runs one frame and compares the name of the sprite
 * shown. When several are held the first in the order up, down, left, right wins, so "right down"
 * gives the down picture.
 */
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Hero;

public class ControllerSpritesTests
{
    [Theory]
    [InlineData("", "pad/default")]
    [InlineData("up", "pad/up")]
    [InlineData("right", "pad/right")]
    [InlineData("right down", "pad/down")]
    [InlineData("left right", "pad/left")]
    [InlineData("up down left right", "pad/up")]
    public void ThePadShowsTheHeldDirectionUpThenDownLeftRight(string held, string expected)
    {
        var buttons = new Dictionary<string, ControllerClick>();
        SpriteRenderer renderer = null!;
        var engine = TestScenes.Run(s =>
        {
            var pad = s.Create("pad");
            renderer = pad.AddComponent<SpriteRenderer>();
            var sprites = pad.AddComponent<ControllerSprites>();
            // Keeps the click component under its name, so that the test can press by the words in
            // held.
            SceneObject Button(string name)
            {
                var o = s.Create(name, pad);
                buttons[name] = o.AddComponent<ControllerClick>();
                return o;
            }
            sprites.ControllerUp = Button("up");
            sprites.ControllerDown = Button("down");
            sprites.ControllerLeft = Button("left");
            sprites.ControllerRight = Button("right");
            sprites.Up = PadTestSprites.Make("pad/up");
            sprites.Down = PadTestSprites.Make("pad/down");
            sprites.Left = PadTestSprites.Make("pad/left");
            sprites.Right = PadTestSprites.Make("pad/right");
            sprites.Default = PadTestSprites.Make("pad/default");
        });
        foreach (var name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            buttons[name].pressed = true;
        }

        // The renderer is updated while a frame runs, so one must pass after the flags are set.
        engine.Frames(1);

        Assert.Equal(expected, renderer.Sprite?.Name);
    }
}
