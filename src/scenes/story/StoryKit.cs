using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Story;

/// <summary>
/// The pieces story screens are composed of: props on the stage (placed in story units, 50 stage
/// units each), folk numbers with faces, seals, speech bubbles that pop in, and texts.
/// </summary>
internal static class StoryKit
{
    /// <summary>Stage units per story unit: the stage is 32 × 18 story units.</summary>
    public const float Unit = 50f;

    /// <summary>Font of speech bubbles, in stage units.</summary>
    public const float BubbleFont = 54f;

    /// <summary>
    /// A picture on the props space, <paramref name="size"/> story units, centred on
    /// <paramref name="at"/>. A plain sprite name is a story prop ("cloud"); a path names any art ("ui/star_full").
    /// </summary>
    public static Image Prop(SceneObject props, string name, string sprite, Vector2 at, Vector2 size)
    {
        var image = UiKit.Picture(props, name, sprite.Contains('/') ? sprite : "story/props/" + sprite, UiKit.Centre, at, size);
        image.Rect.Pivot = UiKit.Centre;
        return image;
    }

    /// <summary>An empty group on the props space, to move or turn several props together.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var group = UiKit.Group(parent, name, UiKit.Centre, at, size);
        group.GetComponent<UiRect>()!.Pivot = UiKit.Centre;
        return group;
    }

    /// <summary>
    /// A text on the props space: a child scaled back to stage units, so fonts keep their size in
    /// stage units whatever story units the prop measures.
    /// </summary>
    public static TextBox Text(SceneObject parent, string name, string text, Vector2 at, float font, Vector2 boxStageUnits, Color? color = null)
    {
        var holder = Group(parent, name, at, boxStageUnits);
        holder.Transform.LocalScale = new Vector3(1f / Unit, 1f / Unit, 1f);
        var label = holder.AddComponent<TextBox>();
        label.Text = text;
        label.FontSize = font;
        label.HorizontalAlignment = HorizontalAlignment.Centre;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.Color = color ?? Palette.Ink;
        return label;
    }

    /// <summary>A number of Toddo land with a face; <paramref name="height"/> story units tall, its digit on its forehead.</summary>
    public static SceneObject Folk(SceneObject props, string name, string digit, Vector2 at, float height, bool scared = false)
    {
        var width = height * 160f / 192f;
        var body = Prop(props, name, scared ? "number_scared" : "number", at, new Vector2(width, height));
        Text(body.Owner, name + "Digit", digit, new Vector2(0f, height * 0.14f), height * Unit * 0.42f, new Vector2(width * Unit, height * Unit * 0.5f));
        return body.Owner;
    }

    /// <summary>A seal: a breathing shine behind two rings that turn against each other, its number in the middle.</summary>
    public static Seal Seal(SceneObject props, string name, string digit, Vector2 at, float size)
    {
        var group = Group(props, name, at, new Vector2(size, size));
        var shine = Prop(group, name + "Shine", "seal_shine", Vector2.Zero, new Vector2(size * 1.3f, size * 1.3f)).Owner;
        var one = Prop(group, name + "CircleOne", "seal_outer", Vector2.Zero, new Vector2(size, size)).Owner;
        var two = Prop(group, name + "CircleTwo", "seal_inner", Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f)).Owner;
        var number = Text(group, name + "CircleNumber", digit, Vector2.Zero, size * Unit * 0.32f, new Vector2(size * Unit * 0.4f, size * Unit * 0.4f), Palette.Ink);
        return new Seal(group, shine, one, two, number.Owner);
    }

    /// <summary>
    /// A speech bubble on the stage (stage units, centre and final size), hidden at scale 0 until
    /// it is popped to <paramref name="pop"/>; its text box is what a line types into.
    /// </summary>
    public static TextBox Bubble(SceneObject stage, string name, Vector2 at, Vector2 size, float pop)
    {
        var panel = UiKit.Panel(stage, name, UiKit.Centre, at, size / pop);
        panel.GetComponent<UiRect>()!.Pivot = UiKit.Centre;
        panel.GetComponent<Image>()!.RaycastTarget = false;
        panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var text = UiKit.Stretch(panel, name + "Text", Vector2.Zero, Vector2.One, padding: 28f / pop).AddComponent<TextBox>();
        text.FontSize = BubbleFont / pop;
        text.Color = Palette.Ink;
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
        return text;
    }
}

/// <summary>The parts of a seal the story turns.</summary>
internal sealed record Seal(SceneObject Root, SceneObject Shine, SceneObject CircleOne, SceneObject CircleTwo, SceneObject Number);
