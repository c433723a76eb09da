using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Settings;

/// <summary>
/// The open or hidden settings panel: shows which choice of each row holds (the chosen one in the
/// orange of a way on), opens with the volumes as stored, and redraws itself in a new language.
/// </summary>
internal sealed class SettingsPanel : Behaviour
{
    public List<SettingsRow> Rows { get; } = [];

    public SceneObject? Card { get; set; }

    public SetVolume? Volume { get; set; }

    /// <summary>Builds the card again (after a change of language).</summary>
    public Action? Rebuild { get; set; }

    /// <summary>Called on closing, with whether something the screens behind show (language, text size) changed.</summary>
    public Action<bool>? Closed { get; set; }

    /// <summary>Set when the language or the text size changed since the panel opened.</summary>
    public bool ShownChanged { get; set; }

    public bool IsOpen => Owner.ActiveSelf;

    public void Open()
    {
        ShownChanged = false;
        Owner.SetActive(true);
        Volume?.MusikSlider?.SetValueWithoutNotify(StartVolumes.Stored(PreferenceKeys.MusikVolume));
        Volume?.EffektSlider?.SetValueWithoutNotify(StartVolumes.Stored(PreferenceKeys.EffektVolume));
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Owner.SetActive(false);
        Closed?.Invoke(ShownChanged);
    }

    /// <summary>Chooses a language: the strings are read again and the panel is drawn anew in it.</summary>
    public void ChangeLanguage(string language)
    {
        if (language == this.Game().Settings.Language && language == this.Game().Text.Language)
        {
            return;
        }
        this.Game().Settings.SetLanguage(language);
        GameLanguage.Use(GameScenes.ContentDirectory, language);
        ShownChanged = true;
        var ui = Engine.Current.Ui;
        var ringed = ui.FocusedButton is not null;
        Rebuild?.Invoke();
        // A player stepping through the languages with keys or a gamepad keeps the ring where it was.
        if (ringed && FocusAfterRebuild is { } name && Card?.Transform.Find(name)?.Owner.GetComponent<Button>() is { } again)
        {
            ui.SetFocus(again);
        }
        FocusAfterRebuild = null;
    }

    /// <summary>The button of the new card that takes the focus ring after a change of language, if one had it.</summary>
    public string? FocusAfterRebuild { get; set; }

    /// <summary>Gives each row's current choice the chosen look and the others the plain one.</summary>
    public void Refresh()
    {
        foreach (var row in Rows)
        {
            var current = row.Current();
            for (var i = 0; i < row.Choices.Length; i++)
            {
                if (row.Choices[i].TargetGraphic is Image image)
                {
                    image.Sprite = UiKit.Art(i == current ? "ui/button_primary" : "ui/button");
                }
            }
        }
    }
}
