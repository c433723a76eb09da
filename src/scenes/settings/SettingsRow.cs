using Toddo.Platform.Ui;

namespace Toddo.Scenes.Settings;

/// <summary>One row of the settings panel: its choices, and which of them holds now.</summary>
internal sealed record SettingsRow(string Key, Button[] Choices, Func<int> Current);
