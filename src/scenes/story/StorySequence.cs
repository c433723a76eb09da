using System.Numerics;
using Toddo.Dialogue;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Story;

/// <summary>
/// Builds the frame of one story sequence under a parent: its screens with their pictures,
/// stages, captions and buttons, the text boxes of its lines, the fade between screens, the skip
/// button, the typing sounds and the page turner. The sequence's own builder fills the stages.
/// </summary>
internal sealed class StorySequence
{
    private const int TypingSources = 4;
    private const float CaptionFont = 46f;

    private readonly TextBox?[] boxes;
    private readonly List<StoryScreen> screens = [];
    private readonly List<Image> arrows = [];

    public StorySequence(SceneObject parent, string name, int lines)
        : this(parent, name, new TextBox?[lines])
    {
    }

    /// <summary>A sequence whose lines share one sequencer with another's (the two cutscenes).</summary>
    public StorySequence(SceneObject parent, string name, TextBox?[] sharedBoxes)
    {
        Root = UiKit.Fill(parent, name);
        boxes = sharedBoxes;
        Pager = Root.AddComponent<StoryPager>();
    }

    /// <summary>The sequence's group: the story behaviour, its sequencer and the pager live here.</summary>
    public SceneObject Root { get; }

    public StoryPager Pager { get; }

    public IReadOnlyList<StoryScreen> Screens => screens;

    /// <summary>The arrows of the next-screen buttons, for the story behaviour to pulse.</summary>
    public Image[] Arrows => [.. arrows];

    public SceneObject?[] NextButtons => [.. screens.Select(s => (SceneObject?)s.NextButton)];

    public SceneObject?[] SpeedUpButtons => [.. screens.Select(s => (SceneObject?)s.SpeedUpButton)];

    /// <summary>
    /// Adds a screen over the picture <paramref name="background"/> (a story picture). Its caption
    /// shows line <paramref name="captionLine"/>, or stays empty and hidden with 0; a caption that
    /// pops in starts at scale 0 and ends at <paramref name="captionPop"/>.
    /// </summary>
    public StoryScreen Screen(string background, int captionLine = 0, float captionPop = 1f)
    {
        var index = screens.Count + 1;
        var root = UiKit.Fill(Root, $"Screen{index}");
        var backdrop = UiKit.Picture(root, $"Screen{index}Backdrop", background, UiKit.BottomLeft, Vector2.Zero, new Vector2(1280f, 720f), Palette.NightLow);
        backdrop.Sprite = null; // a plain rectangle, edge to edge
        backdrop.PreserveAspect = false;
        var picture = UiKit.Picture(root, $"Screen{index}Picture", background, UiKit.BottomLeft, Vector2.Zero, new Vector2(1280f, 720f));
        picture.PreserveAspect = false;
        var stage = UiKit.Group(root, $"Screen{index}Stage", UiKit.BottomLeft, Vector2.Zero, new Vector2(StoryScreenLayout.StageWidth, StoryScreenLayout.StageHeight));
        var props = UiKit.Group(stage, $"Screen{index}Props", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        props.Transform.LocalScale = new Vector3(StoryKit.Unit, StoryKit.Unit, 1f);

        var caption = UiKit.Panel(root, $"Screen{index}Caption", UiKit.BottomLeft, Vector2.Zero, new Vector2(1200f, 200f));
        caption.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Stretch(caption, $"Screen{index}CaptionText", Vector2.Zero, Vector2.One, padding: 26f).AddComponent<TextBox>();
        text.Color = Palette.Ink;
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
        if (captionLine > 0)
        {
            Line(captionLine, text);
        }
        else
        {
            caption.SetActive(false);
        }
        if (captionPop != 1f)
        {
            caption.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }

        var buttons = UiKit.Group(root, $"Screen{index}Buttons", UiKit.BottomLeft, Vector2.Zero, new Vector2(170f, 170f));
        var next = RoundButton(buttons, $"Screen{index}Next", "ui/button_primary", "ui/icon_next", Pager.Next);
        arrows.Add(next.Icon);
        next.Button.Owner.SetActive(false);
        var speedUp = RoundButton(buttons, $"Screen{index}SpeedUp", "ui/button", "ui/icon_speed");
        // Return and space go on: they hurry the typing, then turn the page (one of the two is out at a time).
        next.Button.IsDefault = true;
        speedUp.Button.IsDefault = true;

        var layout = root.AddComponent<StoryScreenLayout>();
        layout.Screen = root.GetComponent<UiRect>();
        layout.Background = picture.Rect;
        layout.Backdrop = backdrop.Rect;
        layout.StageRect = stage.GetComponent<UiRect>();
        layout.Caption = caption.GetComponent<UiRect>();
        layout.CaptionText = text;
        layout.CaptionPop = captionPop;
        layout.CaptionFont = CaptionFont;
        layout.Buttons = buttons.GetComponent<UiRect>();

        var screen = new StoryScreen(root, stage, props, caption, text, next.Button.Owner, speedUp.Button.Owner, layout);
        screens.Add(screen);
        return screen;
    }

    /// <summary>Line <paramref name="line"/> types into <paramref name="box"/>.</summary>
    public void Line(int line, TextBox box)
    {
        if (boxes[line - 1] is not null)
        {
            throw new InvalidOperationException($"Line {line} of {Root.Name} has a box already.");
        }
        boxes[line - 1] = box;
    }

    /// <summary>
    /// Adds the sequencer with a box for every line, the typing sounds and the lines of
    /// <paramref name="dialogueFile"/>; then wires the speed-up buttons to it.
    /// </summary>
    public T Sequencer<T>(string dialogueFile, string typingSound)
        where T : DialogueSequencer, new() =>
        AddSequencer<T>(Root, boxes, screens, dialogueFile, typingSound);

    /// <summary>The sequencer of lines whose boxes lie on the given screens, on <paramref name="owner"/>.</summary>
    public static T AddSequencer<T>(SceneObject owner, TextBox?[] boxes, IEnumerable<StoryScreen> screens, string dialogueFile, string typingSound)
        where T : DialogueSequencer, new()
    {
        var missing = Array.FindIndex(boxes, b => b is null);
        if (missing >= 0)
        {
            throw new InvalidOperationException($"Line {missing + 1} of {owner.Name} has no box.");
        }
        var group = owner.AddComponent<AudioSourceGroup>();
        var effects = Sounds.Group(MixerNames.Effects);
        group.typingSources = [.. Enumerable.Range(0, TypingSources).Select(_ => TypingSource(owner, effects))];
        var sequencer = owner.AddComponent<T>();
        sequencer.textBox = [.. boxes.Select(b => b!)];
        sequencer.typingClip = Sounds.TryGet(typingSound, out var clip) ? clip : null;
        sequencer.audioSourceGroup = group;
        foreach (var screen in screens)
        {
            screen.SpeedUpButton.GetComponent<Button>()!.OnClick.AddListener(sequencer.SpeedUp);
        }
        StoryDialogue.Apply(sequencer, dialogueFile, boxes.Length);
        return sequencer;
    }

    /// <summary>The quick cover between screens and the skip button, above every screen; then the page turner's wiring.</summary>
    public void Finish(string seenKey, Action exit, bool skipAlways = false)
    {
        var skip = UiKit.TextButton(Root, "SkipButton", GameText.Get("story.skip"), UiKit.TopRight, new Vector2(-30f, -30f), new Vector2(330f, 100f), Pager.Skip).AsWayBack();
        var cover = UiKit.Fill(Root, "StoryCover").AddComponent<Image>();
        cover.Sprite = UiKit.Art("ui/white");
        cover.Color = Palette.Paper.WithAlpha(0f);
        cover.RaycastTarget = false;
        Pager.Screens = [.. screens.Select(s => s.Root)];
        Pager.Cover = cover;
        Pager.Exit = exit;
        Pager.SeenKey = seenKey;
        Pager.SkipButton = skip.Owner;
        Pager.SkipAlways = skipAlways;
    }

    /// <summary>The story music, looping while the sequence is up, holding <paramref name="replaced"/> meanwhile.</summary>
    public void Music(AudioSource? replaced = null)
    {
        var song = Root.AddComponent<AudioSource>();
        song.Clip = Sounds.Music("story");
        song.Loop = true;
        song.OutputGroup = Sounds.Group(MixerNames.Music);
        var music = Root.AddComponent<StoryMusic>();
        music.Song = song;
        music.Replaced = replaced;
    }

    private static AudioSource TypingSource(SceneObject owner, AudioMixerGroup? effects)
    {
        var source = owner.AddComponent<AudioSource>();
        source.OutputGroup = effects;
        return source;
    }

    private static (Button Button, Image Icon) RoundButton(SceneObject parent, string name, string face, string icon, params Action[] onClick)
    {
        var image = UiKit.Picture(parent, name, face, UiKit.Centre, Vector2.Zero, new Vector2(170f, 170f));
        image.RaycastTarget = true;
        image.PreserveAspect = false;
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        foreach (var action in onClick)
        {
            button.OnClick.AddListener(action);
        }
        button.OnClick.AddListener(UiKit.PlayClick);
        var glyph = UiKit.Picture(image.Owner, name + "Icon", icon, UiKit.Centre, Vector2.Zero, new Vector2(110f, 110f));
        return (button, glyph);
    }
}
