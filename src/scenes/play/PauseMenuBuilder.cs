/*
 * Builds the pause menu's object tree on the level's canvas and wires its buttons to the level
 * flow. A shaded full-screen root holds the card, and the settings panel hangs on the same root
 * beside it. The counter and the continue button go back to the caller in the returned parts,
 * while the other buttons are reached only through their handlers.
 */
using System.Numerics;
using Toddo.Platform.Text;
using Toddo.Scenes.Settings;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>The pause menu: the tiles eaten so far, and the ways on (continue, restart, tips, sound, looks, menu).</summary>
internal static class PauseMenuBuilder
{
    /// <summary>Builds the menu; <paramref name="openLooks"/> opens the looks panel when the looks button is pressed.</summary>
    public static PauseMenuParts Build(PanelContext panels, Action openLooks)
    {
        var root = panels.Screen("PauseMenu");
        var panel = UiKit.Panel(root, "PauseCard", UiKit.Centre, Vector2.Zero, new Vector2(760f, 1000f));
        UiKit.Label(panel, "PauseTitle", GameText.Get("pause.title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(700f, 90f), 72f);
        UiKit.Label(panel, "PauseTiles", GameText.Get("pause.tiles"), UiKit.Top, new Vector2(-150f, -140f), new Vector2(420f, 60f), 40f, HorizontalAlignment.Right, Palette.InkSoft);
        // Starts at "0" and is handed out as its scene object, so the count has to be written from
        // outside this method.
        var counter = UiKit.Label(panel, "NumberCounter", "0", UiKit.Top, new Vector2(140f, -140f), new Vector2(120f, 60f), 44f, HorizontalAlignment.Left).Owner;
        // Top of the button column. Each further button sits 122 lower, which leaves 22 between
        // buttons 100 high; the sixth lands at -230 - 610 = -840, inside the card's 1000.
        var y = -230f;
        var continueButton = UiKit.TextButton(panel, "ContinueButton", GameText.Get("pause.continue"), UiKit.Top, new Vector2(0f, y), new Vector2(520f, 100f), primary: true, panels.Flow.Transitions.ToGame).AsWayBack();
        // However the game is resumed (pointer, key), space may pause it again.
        continueButton.OnClick.AddListener(() => panels.Flow.Pause.SpaceBool = true);
        UiKit.TextButton(panel, "RestartButton", GameText.Get("pause.restart"), UiKit.Top, new Vector2(0f, y - 122f), new Vector2(520f, 100f), panels.Flow.Pause.Restart, panels.Flow.Loader.OnLevelClick);
        UiKit.TextButton(panel, "TipsButton", GameText.Get("pause.tips"), UiKit.Top, new Vector2(0f, y - 244f), new Vector2(520f, 100f), panels.Flow.Transitions.ToTippMenu);
        UiKit.TextButton(panel, "SoundButton", GameText.Get("pause.sound"), UiKit.Top, new Vector2(0f, y - 366f), new Vector2(520f, 100f), panels.Flow.Transitions.ToAudioMenu);
        // Takes two handlers: the caller's, which opens the looks panel, and the flow's own change
        // to the skin menu.
        UiKit.TextButton(panel, "LooksButton", GameText.Get("pause.looks"), UiKit.Top, new Vector2(0f, y - 488f), new Vector2(520f, 100f), openLooks, panels.Flow.Transitions.ToSkinMenu);
        UiKit.TextButton(panel, "MenuButton", GameText.Get("pause.menu"), UiKit.Top, new Vector2(0f, y - 610f), new Vector2(520f, 100f), panels.Flow.Pause.ToMainMenu, panels.Flow.Loader.OnLevelClick);
        // Built before the settings button, which needs its Open as handler.
        var settings = SettingsPanelBuilder.Build(root);
        UiKit.IconButton(panel, "SettingsButton", "ui/icon_settings", UiKit.TopRight, new Vector2(-24f, -24f), 100f, settings.Open);
        return new PauseMenuParts(root, counter, continueButton);
    }
}
