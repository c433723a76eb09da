/*
 * Steps a MenuTransitionManager through its panel changes in a scene made of eight bare objects, a
 * cover image and a FadeAnimator. Build wires the scene, Run turns a handler name from the test
 * data into a call, and the tests then advance the engine by fixed steps and read which panels are
 * active. The expected results depend on the two times set in Build: a fade of 0.3 s and a panel
 * change at 0.5 s.
 */
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Menus;

public class MenuTransitionManagerTests
{
    /// <summary>
    /// Seconds per frame. Three steps complete the 0.3 s fade and five reach the 0.5 s change, so
    /// changing this value means counting the frames in the tests again.
    /// </summary>
    private const float Step = 0.1f;

    private sealed class Panels
    {
        public Engine Engine { get; set; } = null!;
        public MenuTransitionManager Manager { get; set; } = null!;
        public Image Cover { get; set; } = null!;
        public Dictionary<string, SceneObject> Objects { get; } = [];

        public bool Shown(string name) => Objects[name].ActiveSelf;
    }

    private static Panels Build()
    {
        var panels = new Panels();
        panels.Engine = TestScenes.Run(s =>
        {
            // These names are the keys that the test data and Shown use; a name missing here fails
            // in the dictionary lookup.
            foreach (var name in new[] { "Level", "Controller", "GameText", "PauseMenu", "SkinMenu", "TippMenu", "AudioMenu", "WinMenu" })
            {
                panels.Objects[name] = s.Create(name);
            }
            var fadeObject = s.Create("MenuTransition");
            panels.Cover = fadeObject.AddComponent<Image>();
            // Starts transparent, so that a full alpha later can only come from the fade.
            panels.Cover.Color = panels.Cover.Color.WithAlpha(0f);
            var fade = fadeObject.AddComponent<FadeAnimator>();
            fade.EndOnStart = false;
            fade.FadeTime = 0.3f;
            var m = s.Create("MenuTransitionManager").AddComponent<MenuTransitionManager>();
            m.MenuTransition = fade;
            m.MenuTransTime = 0.5f;
            var o = panels.Objects;
            (m.Level, m.Controller, m.GameText, m.PauseMenu) = (o["Level"], o["Controller"], o["GameText"], o["PauseMenu"]);
            (m.SkinMenu, m.TippMenu, m.AudioMenu, m.WinMenu) = (o["SkinMenu"], o["TippMenu"], o["AudioMenu"], o["WinMenu"]);
            panels.Manager = m;
        });
        return panels;
    }

    private static void Run(MenuTransitionManager m, string handler)
    {
        // An unknown name throws, so a misspelt data row fails instead of testing nothing.
        Action action = handler switch
        {
            nameof(m.ToPauseMenu) => m.ToPauseMenu,
            nameof(m.ToGame) => m.ToGame,
            nameof(m.ToSkinMenu) => m.ToSkinMenu,
            nameof(m.FromSkinToPause) => m.FromSkinToPause,
            nameof(m.ToTippMenu) => m.ToTippMenu,
            nameof(m.FromTippToPause) => m.FromTippToPause,
            nameof(m.ToAudioMenu) => m.ToAudioMenu,
            nameof(m.FromAudioToPause) => m.FromAudioToPause,
            nameof(m.FromWinToSkin) => m.FromWinToSkin,
            _ => throw new ArgumentException(handler),
        };
        action();
    }

    [Theory]
    [InlineData("ToPauseMenu", "Level", "PauseMenu")]
    [InlineData("ToGame", "PauseMenu", "Level")]
    [InlineData("ToSkinMenu", "PauseMenu", "SkinMenu")]
    [InlineData("FromSkinToPause", "SkinMenu", "PauseMenu")]
    [InlineData("ToTippMenu", "PauseMenu", "TippMenu")]
    [InlineData("FromTippToPause", "TippMenu", "PauseMenu")]
    [InlineData("ToAudioMenu", "PauseMenu", "AudioMenu")]
    [InlineData("FromAudioToPause", "AudioMenu", "PauseMenu")]
    [InlineData("FromWinToSkin", "WinMenu", "SkinMenu")]
    public void EachHandlerKeepsTheOldPanelUntilTheFadeCoversItThenSwaps(string handler, string from, string to)
    {
        var panels = Build();
        // Build leaves the panels active, so the target has to be hidden by hand for its later
        // appearance to mean anything.
        panels.Objects[to].SetActive(false);
        panels.Engine.Frames(1, Step);

        Run(panels.Manager, handler);
        // 4 x 0.1 = 0.4 s: the fade is complete but the 0.5 s change is not yet due, so the old
        // panel still stands behind an opaque cover.
        panels.Engine.Frames(4, Step);
        Assert.True(panels.Shown(from));
        Assert.False(panels.Shown(to));
        Assert.Equal(1f, panels.Cover.Color.A, 3);

        // Now at 0.6 s, just past the change.
        panels.Engine.Frames(2, Step);
        Assert.False(panels.Shown(from));
        Assert.True(panels.Shown(to));

        // At 1.0 s the cover has faded out again, and it must also stop catching pointer input
        // meant for the panel below.
        panels.Engine.Frames(4, Step);
        Assert.Equal(0f, panels.Cover.Color.A, 3);
        Assert.False(panels.Cover.RaycastTarget);
    }

    [Theory]
    [InlineData("ToPauseMenu", false)]
    [InlineData("ToGame", true)]
    public void GoingToOrFromThePauseMenuSetsThePadAndTextsAtOnce(string handler, bool shown)
    {
        var panels = Build();
        // Starts from the opposite state and runs no frame after the handler, so the handler
        // itself must make the change.
        panels.Objects["Controller"].SetActive(!shown);
        panels.Objects["GameText"].SetActive(!shown);

        Run(panels.Manager, handler);

        Assert.Equal(shown, panels.Shown("Controller"));
        Assert.Equal(shown, panels.Shown("GameText"));
    }

    [Fact]
    public void TheSkinPanelOpenedFromTheWinPanelGoesBackThereOnce()
    {
        var panels = Build();
        var m = panels.Manager;

        // FromWin remembers where the skin panel was opened from. FromSkinToPause uses it to
        // choose the win panel and clears it at the call, before the panels change.
        m.FromWinToSkin();
        Assert.True(m.FromWin);
        panels.Engine.Frames(6, Step);
        m.FromSkinToPause();
        Assert.False(m.FromWin);
        panels.Engine.Frames(6, Step);
        Assert.True(panels.Shown("WinMenu"));
        Assert.False(panels.Shown("SkinMenu"));

        // Second round, with FromWin cleared: the same handler must now lead to the pause menu,
        // hidden here first.
        panels.Objects["PauseMenu"].SetActive(false);
        m.ToSkinMenu();
        panels.Engine.Frames(6, Step);
        m.FromSkinToPause();
        panels.Engine.Frames(6, Step);
        Assert.True(panels.Shown("PauseMenu"));
    }
}
