namespace Toddo.Scenes.Menu;

// How the story fills the hub's four story panels
// ------------------------------------------------
// The hub ("Toddo_MainMenu") holds four story panels, shown and hidden by MenuButtonManager:
//
//   panel          object name     exit button               the exit button calls
//   intro          "Intro"         "FromIntroToWorldOne"      MenuButtonManager.FromIntroToWorldOne
//   cutscene one   "CutSceneOne"   "FromCutsceneToWorldTwo"   MenuButtonManager.FromCutsceneToWorldTwo
//   cutscene two   "CutSceneTwo"   "FromCutsceneToWorldThree" MenuButtonManager.FromCutsceneToWorldThree
//   outro          "Outro"         "FromOutroToWorldThree"    MenuButtonManager.FromOutroToWorldThree
//
// The hub builds each panel first: a full-screen root (inactive until the menu shows it, on the
// story canvas above the maps and the notices, below the fades), an empty full-screen Content object under it,
// and the exit button above the content, already wired. It then hands the panel to the story:
// one method per panel of IHubStory below. A method fills Content with the screens, pictures and
// dialogue boxes, may move the exit button (its UiRect) or hide it until the last screen
// (ExitButton.Owner.SetActive(false), then true at the end), and links the menu's own fields the
// sequence needs: Menu.IntroFirstScreen, Menu.IntroLastScreen, Menu.IntroDialogueManager and
// Menu.outroDialogueManager. StarController.Outro is linked to the outro's Root by the hub.
//
// The story is given to the hub where the catalogue builds it (GameScenes):
//     catalog.Add(MainMenu, ... scene => MainMenuSceneBuilder.Build(scene, new MyHubStory()));
// Without a story (null) each panel shows one plain card with a line of text and its exit button.

/// <summary>Fills the hub's story panels; the hub calls each method once, while it builds the scene.</summary>
internal interface IHubStory
{
    /// <summary>The intro played inside the menu on a new game (the replay is the scene "Toddo_Intro").</summary>
    void FillIntro(StoryPanel panel);

    /// <summary>Cutscene one, from the Meadow to the Sea, shown over the hidden world 2 map.</summary>
    void FillCutsceneOne(StoryPanel panel);

    /// <summary>Cutscene two, from the Sea to the Desert.</summary>
    void FillCutsceneTwo(StoryPanel panel);

    /// <summary>The outro, after the last day level of the Desert.</summary>
    void FillOutro(StoryPanel panel);
}
