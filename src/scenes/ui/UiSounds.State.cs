namespace Toddo.Scenes.Ui;

/// <summary>The interface sound source of the scene now running; each new scene's source takes over.</summary>
internal partial class UiSounds
{
    // Kept on the game (GameContext.UiSounds) so that it lives on across scene loads.
    private static UiSounds? Current
    {
        get => GameContext.Current.UiSounds;
        set => GameContext.Current.UiSounds = value;
    }
}
