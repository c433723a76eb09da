using Toddo.Platform.Audio;
using Toddo.Scenes.Menu;

namespace Toddo.Scenes.Story;

/// <summary>
/// Fills the hub's story panels with the story: the intro, both cutscenes and the outro. Each
/// sequence leaves through its panel's exit button, pressed for the player by the sequence's last
/// next-screen button (or its skip), so the button itself stays hidden.
/// </summary>
internal sealed class HubStory : IHubStory
{
    // The hub's own song, which a story panel holds while it plays.
    private const string MenuMusic = "MenuMusic";

    private StoryPanel? cutsceneOne;

    public void FillIntro(StoryPanel panel)
    {
        var parts = IntroBuilder.Build(panel.Content, Leave(panel), HubMusic(panel));
        panel.Menu.IntroFirstScreen = parts.FirstScreen;
        panel.Menu.IntroLastScreen = parts.LastScreen;
        panel.Menu.IntroDialogueManager = parts.Dialogue;
    }

    // Both cutscenes share one behaviour and one sequencer, made once the second panel is handed over.
    public void FillCutsceneOne(StoryPanel panel) => cutsceneOne = panel;

    public void FillCutsceneTwo(StoryPanel panel)
    {
        var one = cutsceneOne ?? throw new InvalidOperationException("The hub hands over cutscene one before cutscene two.");
        // The behaviour watches both panels, so it lives beside them, not in either.
        var host = one.Root.Scene!.Create("Cutscenes", one.Root.Parent);
        CutsceneBuilder.Build(host, one.Content, panel.Content, Leave(one), Leave(panel), HubMusic(panel));
    }

    public void FillOutro(StoryPanel panel)
    {
        var parts = OutroBuilder.Build(panel.Content, Leave(panel), HubMusic(panel));
        panel.Menu.outroDialogueManager = parts.Dialogue;
    }

    private static Action Leave(StoryPanel panel)
    {
        panel.ExitButton.Owner.SetActive(false);
        return panel.ExitButton.OnClick.Invoke;
    }

    private static AudioSource? HubMusic(StoryPanel panel) => panel.Root.Scene?.FindAny(MenuMusic)?.GetComponent<AudioSource>();
}
