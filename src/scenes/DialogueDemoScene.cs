using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;

namespace Toddo.Scenes;

/// <summary>
/// A story-style screen that types the demo lines of content/dialogue/demo.txt into five speech
/// panels beside aXel, with a button that shows the current line at once.
/// </summary>
public static class DialogueDemoScene
{
    public const string Name = "DialogueDemo";

    private const int Boxes = 5;
    private const int ButtonLabelLine = 26;
    private static readonly Color Sky = Color.FromHex("#BDE8F5");
    private static readonly Color Ink = Color.FromHex("#2B2D42");

    public static void Build(Scene scene)
    {
        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        canvas.MatchWidthOrHeight = 0.5f;

        var background = scene.Create("Background", canvasObject).AddComponent<Image>();
        Stretch(background.Rect, Vector2.Zero, Vector2.Zero);
        background.Color = Sky;
        background.RaycastTarget = false;

        var hero = scene.Create("aXel", canvasObject).AddComponent<Image>();
        hero.Sprite = Art("hero/default/idle_0");
        hero.PreserveAspect = true;
        hero.RaycastTarget = false;
        Place(hero.Rect, anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f), position: new Vector2(70f, 40f), size: new Vector2(260f, 260f));
        hero.Owner.SetActive(hero.Sprite is not null);

        var boxes = new TextBox[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            boxes[i] = SpeechPanel(scene, canvasObject, i);
        }

        var dialogueObject = scene.Create("Dialogue");
        var group = dialogueObject.AddComponent<AudioSourceGroup>();
        group.typingSources = [.. Enumerable.Range(0, 4).Select(_ => dialogueObject.AddComponent<AudioSource>())];
        var sequencer = dialogueObject.AddComponent<DialogueManager>();
        sequencer.textBox = boxes;
        sequencer.typingClip = Sounds.Get("type1");
        sequencer.audioSourceGroup = group;

        var lines = LoadLines(sequencer, boxes[0]);
        SpeedUpButton(scene, canvasObject, sequencer, lines?[ButtonLabelLine] ?? "");
        if (lines is not null)
        {
            var player = dialogueObject.AddComponent<DialogueDemoPlayer>();
            player.sequencer = sequencer;
            player.lineCount = Boxes;
        }
    }

    /// <summary>The demo's lines, or null when the file has a mistake: it is logged and shown in the first box.</summary>
    private static DialogueFile? LoadLines(DialogueSequencer sequencer, TextBox firstBox)
    {
        try
        {
            var file = DialogueFile.Load(Path.Join(AppContext.BaseDirectory, "content", "dialogue", "demo.txt"));
            file.ApplyTo(sequencer);
            return file;
        }
        catch (DialogueFormatException ex)
        {
            Log.Error(ex.Message);
            firstBox.Color = Color.FromHex("#BF0000");
            firstBox.Text = ex.Message;
            return null;
        }
    }

    private static TextBox SpeechPanel(Scene scene, SceneObject canvas, int index)
    {
        var panel = scene.Create($"Panel{index + 1}", canvas).AddComponent<Image>();
        panel.Sprite = Art("ui/panel");
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        Place(panel.Rect, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(120f, -60f - (index * 170f)), size: new Vector2(1400f, 150f));

        var text = scene.Create($"Text{index + 1}", panel.Owner).AddComponent<TextBox>();
        Stretch(text.Rect, new Vector2(44f, 18f), new Vector2(-44f, -18f));
        text.FontSize = 40f;
        text.Color = Ink;
        text.VerticalAlignment = Toddo.Platform.Text.VerticalAlignment.Middle;
        return text;
    }

    private static void SpeedUpButton(Scene scene, SceneObject canvas, DialogueManager sequencer, string label)
    {
        var buttonObject = scene.Create("SpeedUp", canvas);
        var face = buttonObject.AddComponent<Image>();
        face.Sprite = Art("ui/button_primary");
        face.Type = ImageType.Sliced;
        face.Color = face.Sprite is null ? Color.FromHex("#FF8C42") : Color.White;
        Place(face.Rect, anchor: new Vector2(1f, 0f), pivot: new Vector2(1f, 0f), position: new Vector2(-60f, 40f), size: new Vector2(340f, 120f));
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(sequencer.SpeedUp);

        var text = scene.Create("Label", buttonObject).AddComponent<TextBox>();
        Stretch(text.Rect, new Vector2(16f, 10f), new Vector2(-16f, -10f));
        text.Text = label;
        text.FontSize = 48f;
        text.Color = Ink;
        text.HorizontalAlignment = Toddo.Platform.Text.HorizontalAlignment.Centre;
        text.VerticalAlignment = Toddo.Platform.Text.VerticalAlignment.Middle;
    }

    private static void Place(UiRect rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by the two offsets (bottom-left, top-right).</summary>
    private static void Stretch(UiRect rect, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    /// <summary>The sprite of that name, or none in a headless run, which loads no art.</summary>
    private static Sprite? Art(string name)
    {
        try
        {
            return SpriteCatalog.Shared.TryGet(name, out var sprite) ? sprite : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
