namespace Toddo.Platform.Core;

/// <summary>The application as a whole.</summary>
public static class App
{
    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit()
    {
        Log.Info("Quit");
        Engine.Current.QuitRequested = true;
    }
}
