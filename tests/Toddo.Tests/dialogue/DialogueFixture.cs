using System.Numerics;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Dialogue;

/// <summary>A headless scene with a behaviour to run reveal routines on and boxes laid out in a fixed-width font.</summary>
internal sealed class DialogueFixture
{
    public const float FontSize = 40f;

    private DialogueFixture(Engine engine, Host host, AudioSourceGroup group, CountingSource source)
    {
        Engine = engine;
        Runner = host;
        Group = group;
        Source = source;
    }

    public Engine Engine { get; }

    public Behaviour Runner { get; }

    public AudioSourceGroup Group { get; }

    public CountingSource Source { get; }

    public static AudioClip Blip { get; } = new("blip", new float[8], 8000);

    public static DialogueFixture Start()
    {
        Host host = null!;
        AudioSourceGroup group = null!;
        var source = new CountingSource();
        var engine = TestScenes.Run(scene =>
        {
            var obj = scene.Create("dialogue");
            host = obj.AddComponent<Host>();
            group = obj.AddComponent<AudioSourceGroup>();
            group.typingSources = [source];
        });
        Rand.Seed(7);
        return new DialogueFixture(engine, host, group, source);
    }

    public static LayoutTextBox NewBox(float width = 400f) =>
        new(new TextLayout(new FixedWidthMetrics()) { FontSize = FontSize, Width = width, Height = 200f });

    /// <summary>Parses the line and starts its reveal routine on the host; the first step runs at once.</summary>
    public (DialogueVertexAnimator Animator, Routine Routine) Play(IDialogueTextBox box, string line)
    {
        var animator = new DialogueVertexAnimator(box, Group);
        var commands = DialogueUtility.ProcessInputString(line, out var processed);
        var routine = Runner.StartRoutine(animator.AnimateTextIn(commands, processed, Blip, null));
        return (animator, routine);
    }

    /// <summary>How many characters a player can see: visible ones whose corners are not clear.</summary>
    public static int Shown(IDialogueTextBox box)
    {
        var info = box.Info;
        var shown = 0;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var c = info.Characters[i];
            if (c.IsVisible && info.Meshes[c.MeshIndex].Colors[c.VertexIndex].A != 0)
            {
                shown++;
            }
        }
        return shown;
    }

    /// <summary>The drawn corners of character <paramref name="index"/>.</summary>
    public static Vector3[] Corners(IDialogueTextBox box, int index)
    {
        var c = box.Info.Characters[index];
        return box.Info.Meshes[c.MeshIndex].Vertices[c.VertexIndex..(c.VertexIndex + 4)];
    }

    private sealed class Host : Behaviour
    {
    }
}

/// <summary>A typing source that only counts what it was asked to play.</summary>
internal sealed class CountingSource : ITypingSource
{
    public AudioClip? Clip { get; set; }

    public int Plays { get; private set; }

    public void Play() => Plays++;
}
