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

    private DialogueFixture(Engine engine, Host host, AudioSourceGroup group, CountingOutput output)
    {
        Engine = engine;
        Runner = host;
        Group = group;
        Output = output;
    }

    public Engine Engine { get; }

    public Behaviour Runner { get; }

    public AudioSourceGroup Group { get; }

    /// <summary>Where every typing sound of the fixture goes.</summary>
    public CountingOutput Output { get; }

    public static AudioClip Blip { get; } = new("blip", new float[8], 8000);

    public static DialogueFixture Start()
    {
        Host host = null!;
        AudioSourceGroup group = null!;
        var output = new CountingOutput();
        AudioPlayback.Output = output;
        var engine = TestScenes.Run(scene =>
        {
            var obj = scene.Create("dialogue");
            host = obj.AddComponent<Host>();
            group = obj.AddComponent<AudioSourceGroup>();
            group.typingSources = [obj.AddComponent<AudioSource>()];
        });
        Rand.Seed(7);
        return new DialogueFixture(engine, host, group, output);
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
    public static int Shown(IDialogueTextBox box) => Shown(box.Info);

    public static int Shown(TextInfo info)
    {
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
    public static Vector3[] Corners(IDialogueTextBox box, int index) => Corners(box.Info, index);

    public static Vector3[] Corners(TextInfo info, int index)
    {
        var c = info.Characters[index];
        return info.Meshes[c.MeshIndex].Vertices[c.VertexIndex..(c.VertexIndex + 4)];
    }

    private sealed class Host : Behaviour
    {
    }
}

/// <summary>A sound output that counts the voices started on it, by the source that asked.</summary>
internal sealed class CountingOutput : IAudioOutput
{
    public int Plays { get; private set; }

    public List<AudioClip> Played { get; } = [];

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    public void Update(float deltaSeconds)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Voice(CountingOutput output, AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; set; }

        public bool IsPlaying { get; private set; }

        public float Time => 0f;

        public void Play()
        {
            IsPlaying = true;
            output.Plays++;
            output.Played.Add(Clip);
        }

        public void Stop() => IsPlaying = false;

        public void Pause() => IsPlaying = false;

        public void Resume()
        {
        }

        public void Dispose() => IsPlaying = false;
    }
}
