/*
 * Builds the hub's story panels and tutorials, and leaves them all inactive until something else
 * shows them. BuildAll must already have set menu and stars before BuildStoryPanels runs, and
 * filled maps before BuildTutorials runs. Each builder method makes its objects through a small
 * factory, then stores the roots on menu, which is how the rest of the hub reaches them. The story
 * panels share one canvas, while each tutorial is a child of its own map.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    // The four story panels lie above the maps and the notices (which wait behind a cutscene) and
    // below the fades. Each is built
    // empty with its exit button wired, then handed to the story (see IHubStory).
    private void BuildStoryPanels()
    {
        var canvas = UiKit.Canvas(scene, "StoryCanvas", 40);
        var intro = StoryPanel(canvas.Owner, "Intro", "FromIntroToWorldOne", "intro", menu.FromIntroToWorldOne);
        var one = StoryPanel(canvas.Owner, "CutSceneOne", "FromCutsceneToWorldTwo", "cutscene_one", menu.FromCutsceneToWorldTwo);
        var two = StoryPanel(canvas.Owner, "CutSceneTwo", "FromCutsceneToWorldThree", "cutscene_two", menu.FromCutsceneToWorldThree);
        var outro = StoryPanel(canvas.Owner, "Outro", "FromOutroToWorldThree", "outro", menu.FromOutroToWorldThree);
        (menu.Intro, menu.CutSceneOne, menu.CutSceneTwo, menu.Outro) = (intro.Root, one.Root, two.Root, outro.Root);
        // The star controller gets the same outro object as the menu, so both act on one panel.
        stars.Outro = outro.Root;
        if (story is null)
        {
            // These keys must match the ones given to StoryPanel above, since a card's title and
            // text share the "story.{key}." prefix with its exit button.
            foreach (var (panel, key) in new[] { (intro, "intro"), (one, "cutscene_one"), (two, "cutscene_two"), (outro, "outro") })
            {
                PlainStoryCard(panel, key);
            }
            return;
        }
        story.FillIntro(intro);
        story.FillCutsceneOne(one);
        story.FillCutsceneTwo(two);
        story.FillOutro(outro);
    }

    /// <summary>
    /// Makes one inactive panel. The key selects the exit text, so "cutscene_one" reads
    /// "story.cutscene_one.exit", and exit is what the button runs. Content is a separate child of
    /// root, so whoever fills it leaves the backdrop and button alone.
    /// </summary>
    private StoryPanel StoryPanel(SceneObject parent, string name, string exitName, string key, Action exit)
    {
        var root = UiKit.Fill(parent, name);
        var backdrop = root.AddComponent<Image>();
        // With no sprite the image is a plain filled box, here in the sky colour across the whole
        // panel.
        backdrop.Sprite = null;
        backdrop.Color = Palette.Sky;
        // The backdrop takes pointer hits itself, so a tap beside the button lands on the panel
        // and not on the map behind it.
        backdrop.RaycastTarget = true;
        var content = UiKit.Fill(root, name + "Content");
        var button = UiKit.TextButton(root, exitName, GameText.Get($"story.{key}.exit"), UiKit.BottomRight, new Vector2(-40f, 40f), new Vector2(400f, 130f), primary: true, exit);
        root.SetActive(false);
        return new StoryPanel(root, content, button, menu);
    }

    /// <summary>The panel's stand-in until the story fills it: one card with a line of text.</summary>
    private static void PlainStoryCard(StoryPanel panel, string key)
    {
        var card = UiKit.Panel(panel.Content, panel.Root.Name + "Card", UiKit.Centre, new Vector2(0f, 60f), new Vector2(980f, 520f));
        UiKit.Label(card, panel.Root.Name + "CardTitle", GameText.Get($"story.{key}.title"), UiKit.Top, new Vector2(0f, -50f), new Vector2(900f, 100f), 72f, color: Palette.Leaf);
        var text = UiKit.Label(card, panel.Root.Name + "CardText", GameText.Get($"story.{key}.text"), UiKit.Top, new Vector2(0f, -180f), new Vector2(860f, 280f), 46f);
        text.WordWrap = true;
        text.VerticalAlignment = VerticalAlignment.Top;
    }

    // The tutorials wait on their maps: the world 1 one shows how to walk, the world 2 one what a
    // multiplying tile does. Each is a picture and a line, closed with one button.
    private void BuildTutorials()
    {
        // Tutorials hang only on day maps, and Map throws if that map has not been built. As a
        // child of the map's root, the tutorial can be seen only while the map is active.
        var (walk, walkPictures) = Tutorial(Map(1, night: false).Root, "Tutorial", "tutorial.walk");
        UiKit.Picture(walkPictures, "TutorialPad", "pad/default", UiKit.Centre, new Vector2(110f, 0f), new Vector2(220f, 220f));
        UiKit.Picture(walkPictures, "TutorialHero", "hero/default/walk_0", UiKit.Centre, new Vector2(-170f, 0f), new Vector2(180f, 180f));
        menu.Tutorial = walk;

        var (times, timesPictures) = Tutorial(Map(2, night: false).Root, "TutorialTwo", "tutorial.multiply");
        // The row reads 3 ×2 = 6. Tiles are 170 wide, so the first spans -375 to -205 and the
        // second -185 to -15; the "=" is centred in the space before the last tile at 205 to 375.
        // All of it fits the 880-wide group.
        TutorialTile(timesPictures, "TutorialTwoThree", "tiles/plain", "3", -290f);
        TutorialTile(timesPictures, "TutorialTwoTimes", "tiles/multiply", "×2", -100f);
        UiKit.Label(timesPictures, "TutorialTwoMakes", "=", UiKit.Centre, new Vector2(95f, 0f), new Vector2(80f, 100f), 80f);
        TutorialTile(timesPictures, "TutorialTwoSix", "tiles/plain", "6", 290f);
        menu.TutorialTwo = times;
    }

    /// <summary>
    /// Returns the inactive root and an empty picture group that the caller fills. Texts come from
    /// key plus ".title" and ".text", while the close button's text is common to both tutorials.
    /// </summary>
    private static (SceneObject Root, SceneObject Pictures) Tutorial(SceneObject map, string name, string key)
    {
        var root = UiKit.Fill(map, name);
        UiKit.Shade(root, name + "Shade");
        var card = UiKit.Panel(root, name + "Card", UiKit.Centre, Vector2.Zero, new Vector2(960f, 700f));
        // PopIn sits on the card and not on root, so the card springs up while the shade keeps its
        // full size. Its Sound stays empty, so it shows silently.
        card.AddComponent<PopIn>();
        UiKit.Label(card, name + "Title", GameText.Get(key + ".title"), UiKit.Top, new Vector2(0f, -40f), new Vector2(880f, 90f), 64f, color: Palette.Leaf);
        var pictures = UiKit.Group(card, name + "Pictures", UiKit.Centre, new Vector2(0f, 70f), new Vector2(880f, 220f));
        var line = UiKit.Label(card, name + "Text", GameText.Get(key + ".text"), UiKit.Bottom, new Vector2(0f, 180f), new Vector2(860f, 160f), 42f).Fitted();
        line.WordWrap = true;
        // Closing only deactivates root; the objects remain and can be shown again.
        UiKit.TextButton(card, name + "Close", GameText.Get("tutorial.close"), UiKit.Bottom, new Vector2(0f, 36f), new Vector2(360f, 110f), primary: true, () => root.SetActive(false));
        root.SetActive(false);
        return (root, pictures);
    }

    /// <summary>
    /// The text is a child of the picture, so x places both together.
    /// </summary>
    private static void TutorialTile(SceneObject parent, string name, string tile, string text, float x)
    {
        var picture = UiKit.Picture(parent, name, tile, UiKit.Centre, new Vector2(x, 0f), new Vector2(170f, 170f));
        UiKit.Label(picture.Owner, name + "Number", text, UiKit.Centre, new Vector2(0f, 10f), new Vector2(150f, 110f), 64f);
    }
}
