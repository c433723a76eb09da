namespace Toddo.Scenes.Ui;

/// <summary>The interface sound source of the scene now running; each new scene's source takes over.</summary>
public partial class UiSounds
{
    private static UiSounds? current;
}
