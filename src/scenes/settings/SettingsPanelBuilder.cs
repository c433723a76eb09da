using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Settings;

/// <summary>
/// The settings panel, the same from the start menu and from the pause menu: the two volumes and
/// one row of choices per setting, each choice stored the moment it is pressed. Its close button
/// (or escape) hides it; a new language redraws the panel at once, the rest of the game reads it
/// from the next screen on.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>The card's size in canvas units: it fits the 1080 units a wide and a tall window both have.</summary>
    public static readonly Vector2 CardSize = new(1060f, 1060f);

    private const float FirstRow = -108f;
    private const float RowStep = 84f;
    private const float RowHeight = 80f;
    private const float Margin = 44f;

    // A row of a slider or of two choices has its label on the left and its controls on the right;
    // a row of more choices has its label on a line of its own and its choices across the card below.
    private const float ControlsWidth = 400f;
    private const float ControlsLeft = 1060f - 30f - ControlsWidth;
    private const float WideChoices = 3;
    private const float Gap = 10f;

    /// <summary>
    /// Builds the panel, hidden, over a shade filling <paramref name="parent"/>. <paramref name="closed"/>
    /// is called when it closes, with whether the language or the text size changed while it was open.
    /// </summary>
    public static SettingsPanel Build(SceneObject parent, Action<bool>? closed = null)
    {
        var root = UiKit.Fill(parent, "SettingsPanel");
        UiKit.Shade(root, "SettingsShade");
        var panel = root.AddComponent<SettingsPanel>();
        panel.Closed = closed;
        panel.Rebuild = () => BuildCard(panel);
        BuildCard(panel);
        root.SetActive(false);
        return panel;
    }

    private static void BuildCard(SettingsPanel panel)
    {
        if (panel.Card is { } old)
        {
            SceneObject.Destroy(old);
        }
        panel.Rows.Clear();
        var card = UiKit.Panel(panel.Owner, "SettingsCard", UiKit.Centre, Vector2.Zero, CardSize);
        panel.Card = card;
        UiKit.Label(card, "SettingsTitle", GameText.Get("settings.title"), UiKit.Top, new Vector2(0f, -24f), new Vector2(760f, 80f), 62f);
        UiKit.IconButton(card, "SettingsClose", UiKit.CloseIcon, UiKit.TopRight, new Vector2(-24f, -20f), 90f, panel.Close);

        var volume = card.AddComponent<SetVolume>();
        var mixer = Sounds.Mixer(MixerNames.Master);
        volume.MusikMixer = mixer;
        volume.EffektMixer = mixer;
        var row = 0;
        RowLabel(card, "settings.music", row);
        volume.MusikSlider = UiKit.Slider(card, "SettingsMusic", UiKit.TopLeft, new Vector2(ControlsLeft + 30f, RowY(row) - 22f), ControlsWidth - 60f, volume.SetMusikLevel);
        row++;
        RowLabel(card, "settings.effects", row);
        volume.EffektSlider = UiKit.Slider(card, "SettingsEffects", UiKit.TopLeft, new Vector2(ControlsLeft + 30f, RowY(row) - 22f), ControlsWidth - 60f, volume.SetEffektLevel);
        panel.Volume = volume;
        row++;

        Choices(panel, card, "settings.text_speed", ref row,
            ["settings.text_speed.slow", "settings.text_speed.normal", "settings.text_speed.fast", "settings.text_speed.instant"],
            () => (int)GameSettings.TextSpeed, i => GameSettings.SetTextSpeed((TextSpeed)i));
        LanguageChooser(panel, card, ref row);
        Toggle(panel, card, "settings.reduce_motion", ref row, () => GameSettings.ReduceMotion, GameSettings.SetReduceMotion);
        Toggle(panel, card, "settings.larger_text", ref row, () => GameSettings.LargerText, on =>
        {
            GameSettings.SetLargerText(on);
            panel.ShownChanged = true;
        });
        Toggle(panel, card, "settings.colour_safe", ref row, () => GameSettings.ColourSafe, GameSettings.SetColourSafe);
        Toggle(panel, card, "settings.school_sums", ref row, () => GameSettings.SchoolSums, GameSettings.SetSchoolSums);
        Toggle(panel, card, "settings.fullscreen", ref row, () => GameSettings.Fullscreen, GameSettings.SetFullscreen);

        UiKit.Label(card, "SettingsLater", GameText.Get("settings.later"), UiKit.Bottom, new Vector2(0f, 8f), new Vector2(980f, 100f), 30f, color: Palette.InkSoft);
        panel.Refresh();
    }

    private static float RowY(int row) => FirstRow - (row * RowStep);

    private static void RowLabel(SceneObject card, string key, int row, bool wide = false, float controlsLeft = ControlsLeft)
    {
        var width = wide ? CardSize.X - (2f * Margin) : controlsLeft - Margin - 20f;
        Fit(UiKit.Label(card, "Label_" + key, GameText.Get(key), UiKit.TopLeft, new Vector2(Margin, RowY(row)), new Vector2(width, RowHeight), 36f, HorizontalAlignment.Left));
    }

    private static void Toggle(SettingsPanel panel, SceneObject card, string key, ref int row, Func<bool> current, Action<bool> set) =>
        Choices(panel, card, key, ref row, ["settings.off", "settings.on"], () => current() ? 1 : 0, i => set(i == 1));

    private static void Choices(SettingsPanel panel, SceneObject card, string key, ref int row, string[] optionKeys, Func<int> current, Action<int> choose)
    {
        var wide = optionKeys.Length >= WideChoices;
        RowLabel(card, key, row, wide);
        var (left, across) = wide ? (Margin, CardSize.X - (2f * Margin)) : (ControlsLeft, ControlsWidth);
        if (wide)
        {
            row++;
        }
        var width = (across - ((optionKeys.Length - 1) * Gap)) / optionKeys.Length;
        var buttons = new Button[optionKeys.Length];
        var buttonsRow = row++;
        for (var i = 0; i < optionKeys.Length; i++)
        {
            var index = i;
            var position = new Vector2(left + (i * (width + Gap)), RowY(buttonsRow) - 3f);
            buttons[i] = UiKit.TextButton(card, $"Choice_{key}_{i}", GameText.Get(optionKeys[i]), UiKit.TopLeft, position, new Vector2(width, RowHeight - 6f), () =>
            {
                choose(index);
                panel.Refresh();
            });
            if (buttons[i].Owner.Transform.Find(buttons[i].Owner.Name + "Label")?.Owner.GetComponent<TextBox>() is { } label)
            {
                Fit(label);
            }
        }
        panel.Rows.Add(new SettingsRow(key, buttons, current));
    }

    // Eight languages do not fit side by side: the row shows the chosen one in its own words, and
    // the arrows beside it step through the others (round, so every one is a few presses away).
    private static void LanguageChooser(SettingsPanel panel, SceneObject card, ref int row)
    {
        const string key = "settings.language";
        // "Language" is a short word in every language, so the chooser takes more of the row than other controls.
        const float width = ControlsWidth + 200f;
        var left = CardSize.X - 30f - width;
        RowLabel(card, key, row, controlsLeft: left);
        var y = RowY(row++) - 3f;
        var arrow = RowHeight - 6f;
        void Step(int by)
        {
            var count = GameSettings.Languages.Count;
            panel.FocusAfterRebuild = by < 0 ? LanguageBack : LanguageNext;
            panel.ChangeLanguage(GameSettings.Languages[(Math.Max(0, IndexOf(GameSettings.Language)) + by + count) % count]);
        }
        UiKit.IconButton(card, LanguageBack, "ui/icon_back", UiKit.TopLeft, new Vector2(left, y), arrow, () => Step(-1));
        var name = UiKit.TextButton(card, $"Choice_{key}", GameText.NameOf(GameSettings.Language), UiKit.TopLeft,
            new Vector2(left + arrow + Gap, y), new Vector2(width - (2f * (arrow + Gap)), RowHeight - 6f), () => Step(1));
        if (name.Owner.Transform.Find(name.Owner.Name + "Label")?.Owner.GetComponent<TextBox>() is { } label)
        {
            Fit(label);
        }
        UiKit.IconButton(card, LanguageNext, "ui/icon_next", UiKit.TopLeft, new Vector2(left + width - arrow, y), arrow, () => Step(1));
        panel.Rows.Add(new SettingsRow(key, [name], static () => 0));
    }

    /// <summary>The arrows beside the language's name.</summary>
    public const string LanguageBack = "LanguageBack";

    /// <inheritdoc cref="LanguageBack"/>
    public const string LanguageNext = "LanguageNext";

    // A German word may be longer than its English one: the text shrinks a little to fit its place (never below what a child reads).
    private static void Fit(TextBox label)
    {
        label.WordWrap = false;
        label.Fitted(label.FontSize * 0.6f);
    }

    private static int IndexOf(string language)
    {
        for (var i = 0; i < GameSettings.Languages.Count; i++)
        {
            if (GameSettings.Languages[i] == language)
            {
                return i;
            }
        }
        return -1;
    }
}
