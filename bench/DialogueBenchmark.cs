using System.Globalization;
using System.Numerics;
using System.Text;
using Toddo.Dialogue;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Bench;

/// <summary>
/// Measures the reveal animator headless: one long line of waving and shaking text in a text
/// box, typed and then left moving, stepped by a real engine. Prints the bytes allocated per
/// frame (the goal is none once the line has started) and the time per frame.
/// </summary>
public static class DialogueBenchmark
{
    public const int Characters = 2000;
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 1000;
    private const float FrameTime = 1f / 60f;

    public static void Run(TextWriter output)
    {
        AudioSourceGroup group = null!;
        TextBox textBox = null!;
        var catalog = new SceneCatalog();
        catalog.Add("DialogueBenchmark", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            textBox = scene.Create("Text", canvas).AddComponent<TextBox>();
            textBox.Rect.SizeDelta = new Vector2(1600f, 900f);
            textBox.FontSize = 24f;
            var obj = scene.Create("Benchmark");
            group = obj.AddComponent<AudioSourceGroup>();
            group.typingSources = [obj.AddComponent<AudioSource>(), obj.AddComponent<AudioSource>()];
        });
        var engine = new Engine(catalog);
        engine.LoadNow("DialogueBenchmark");
        var box = new UiDialogueBox(textBox);

        var animator = new DialogueVertexAnimator(box, group);
        var commands = DialogueUtility.ProcessInputString(BuildLine(), out var processed);
        var ranges = commands.Count(c => c.type == DialogueCommandType.AnimStart);
        var clip = new AudioClip("type", new float[64], 22050);
        // The routine is stepped here once per engine frame, as the scheduler would, so the figures
        // are the animator's own and leave out the rest of the engine's frame.
        using var routine = animator.AnimateTextIn(commands, processed, clip, null);
        routine.MoveNext();
        var animated = CountVisible(box.Info);

        Step(engine, routine, WarmUpFrames);
        // At 60 frames a second the line types a character per frame: still typing while measured.
        var typing = Measure(engine, routine);
        var typingState = animator.FinishedAnimating ? "finished early" : "still typing";
        animator.stopAnimating = true;
        Step(engine, routine, WarmUpFrames);
        var moving = Measure(engine, routine);

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"Dialogue reveal: {animated} animated characters in {ranges} ranges, {MeasuredFrames} frames each, headless."));
        output.WriteLine(string.Create(c, $"  typing ({typingState}): {typing.Bytes:0.##} bytes allocated per frame, {typing.Milliseconds:0.000} ms per frame"));
        output.WriteLine(string.Create(c, $"  moving after the line: {moving.Bytes:0.##} bytes allocated per frame, {moving.Milliseconds:0.000} ms per frame"));
        output.WriteLine(typing.Bytes == 0 && moving.Bytes == 0 && typing.Milliseconds < 1 && moving.Milliseconds < 1
            ? "  within budget (0 bytes, under 1 ms per frame)"
            : "  OVER BUDGET (goal: 0 bytes and under 1 ms per frame)");
    }

    /// <summary>Half waving, half shaking, with colours and pauses, as a story line would have them.</summary>
    private static string BuildLine()
    {
        var text = new StringBuilder("<anim:wave>");
        var visible = 0;
        var word = 0;
        while (visible < Characters)
        {
            if (visible >= Characters / 2 && !text.ToString().Contains("<anim:shake>", StringComparison.Ordinal))
            {
                text.Append("</anim><anim:shake>");
            }
            var length = Math.Min(3 + (word % 6), Characters - visible);
            text.Append(word % 7 == 0 ? "<color=#BF0000>" : "");
            text.Append('x', length);
            text.Append(word % 7 == 0 ? "</color>" : "");
            text.Append(word % 11 == 0 ? "<p:tiny> " : " ");
            visible += length;
            word++;
        }
        return text.Append("</anim>").ToString();
    }

    private static (double Bytes, double Milliseconds) Measure(Engine engine, IEnumerator<Wait> routine)
    {
        var meter = new FrameMeter();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            engine.Tick(FrameTime);
            meter.Start();
            routine.MoveNext();
            meter.Stop(1);
        }
        return (meter.BytesPerFrame, meter.MillisecondsPerFrame);
    }

    private static void Step(Engine engine, IEnumerator<Wait> routine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Tick(FrameTime);
            routine.MoveNext();
        }
    }

    private static int CountVisible(Toddo.Platform.Text.TextInfo info)
    {
        var count = 0;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            count += info.Characters[i].IsVisible ? 1 : 0;
        }
        return count;
    }
}
