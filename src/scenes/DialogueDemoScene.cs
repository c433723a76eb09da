using System.Numerics;
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes;

/// <summary>
/// A story-style screen that types the demo lines of content/dialogue/&lt;language&gt;/demo.txt into five speech
/// panels beside aXel, with the story screens' speed-up button that shows the current line at once
/// and a button home to the start menu (escape presses it too).
/// </summary>
internal static class DialogueDemoScene
{
    private const int Boxes = 5;
    private const int TypingSources = 4;

    public static void Build(Scene scene)
    {
        scene.Camera.Background = Palette.Sky;
        scene.Camera.BackgroundBottom = Palette.SkyLow;
        UiSounds.AddTo(scene);
        var canvas = UiKit.Canvas(scene, "Canvas", 0).Owner;

        UiKit.Picture(canvas, "aXel", "hero/default/idle_0", new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(260f, 260f));
        var boxes = new TextBox[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            boxes[i] = SpeechPanel(canvas, i);
        }

        var dialogueObject = scene.Create("Dialogue");
        var group = dialogueObject.AddComponent<AudioSourceGroup>();
        var effects = Sounds.Group(MixerNames.Effects);
        group.typingSources = [.. Enumerable.Range(0, TypingSources).Select(_ => TypingSource(dialogueObject, effects))];
        var sequencer = dialogueObject.AddComponent<DialogueManager>();
        sequencer.textBox = boxes;
        sequencer.typingClip = Sounds.Get("type1");
        sequencer.audioSourceGroup = group;

        UiKit.IconButton(canvas, "SpeedUp", "ui/icon_speed", UiKit.BottomRight, new Vector2(-60f, 50f), 150f, sequencer.SpeedUp);
        // The demo is opened from the command line; its way out is the start menu, as from every other screen.
        UiKit.IconButton(canvas, "BackToMenu", "ui/icon_home", UiKit.BottomLeft, new Vector2(60f, 50f), 150f, () => SceneManager.Load(SceneNames.MainMenu)).AsWayBack();
        if (LoadLines(sequencer, boxes[0]))
        {
            var player = dialogueObject.AddComponent<DialogueDemoPlayer>();
            player.sequencer = sequencer;
            player.lineCount = Boxes;
        }
    }

    /// <summary>Gives the sequencer the demo's lines; a file with a mistake is logged and its message shown in the first box.</summary>
    private static bool LoadLines(DialogueSequencer sequencer, TextBox firstBox)
    {
        try
        {
            GameLanguage.Dialogue(GameScenes.ContentDirectory, "demo.txt").ApplyTo(sequencer);
            return true;
        }
        catch (DialogueFormatException ex)
        {
            Log.Error(ex.Message);
            firstBox.Color = Palette.Berry;
            firstBox.Text = ex.Message;
            return false;
        }
    }

    private static AudioSource TypingSource(SceneObject owner, AudioMixerGroup? effects)
    {
        var source = owner.AddComponent<AudioSource>();
        source.OutputGroup = effects;
        return source;
    }

    private static TextBox SpeechPanel(SceneObject canvas, int index)
    {
        var panel = UiKit.Panel(canvas, $"Panel{index + 1}", UiKit.Top, new Vector2(80f, -50f - (index * 180f)), new Vector2(1300f, 168f));
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Stretch(panel, $"Text{index + 1}", Vector2.Zero, Vector2.One, padding: 26f).AddComponent<TextBox>();
        text.FontSize = 46f;
        text.Color = Palette.Ink;
        text.VerticalAlignment = VerticalAlignment.Middle;
        return text;
    }
}
