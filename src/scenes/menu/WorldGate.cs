using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Scenes.Menu;

/// <summary>
/// Opens a map's way to world 2 or 3 once the story has come that far: by day as soon as the world
/// before is finished (its cutscene then plays on the way), by night once the day world is reached.
/// Looked up each time the map is shown.
/// </summary>
internal class WorldGate : Behaviour
{
    public Button? Button;

    /// <summary>The later of the two worlds this way joins (2 or 3).</summary>
    public int World = 2;

    /// <summary>The way joins two night maps.</summary>
    public bool Night;

    protected override void OnActivate()
    {
        if (Button is not null)
        {
            Button.Interactable = IsOpen(World, Night, StorySteps.Read());
        }
    }

    /// <summary>Whether the way into <paramref name="world"/> is open at story progress <paramref name="progress"/>.</summary>
    public static bool IsOpen(int world, bool night, StoryProgress progress) =>
        progress >= (night ? StorySteps.Playing(world) : StorySteps.Finished(world - 1));
}
