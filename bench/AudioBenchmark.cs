using System.Diagnostics;
using Toddo.Platform.Audio;
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Bench;

/// <summary>
/// Measures how long making every sound takes at start-up, and prints each clip's length and
/// peak. With a WAV folder, writes every clip there to be looked at in a sound editor.
/// </summary>
public static class AudioBenchmark
{
    public static void Run(TextWriter output, string? contentDirectory = null, string? wavDirectory = null)
    {
        var audio = Path.Combine(contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content"), "audio");
        // The first load also pays for the JIT; the second is what a warm start costs.
        var cold = Stopwatch.StartNew();
        var loaded = SoundLoader.Load(audio, Sounds.SampleRate);
        cold.Stop();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var warm = Stopwatch.StartNew();
        loaded = SoundLoader.Load(audio, Sounds.SampleRate);
        warm.Stop();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        output.WriteLine($"audio: {loaded.Effects.Count} effects, {loaded.Music.Count} songs from {audio}");
        output.WriteLine($"audio: synthesizing all clips took {cold.Elapsed.TotalMilliseconds:0} ms (first run), {warm.Elapsed.TotalMilliseconds:0} ms (second run, {cpu.TotalMilliseconds:0} ms of processor time) on {Environment.ProcessorCount} cores");
        var samples = loaded.Effects.Concat(loaded.Music).Sum(c => (long)c.Samples.Length);
        output.WriteLine($"audio: {samples / (double)Sounds.SampleRate:0.0} s of sound, {samples * sizeof(float) / 1048576.0:0.0} MB in memory");
        foreach (var clip in loaded.Effects.Concat(loaded.Music))
        {
            var peak = Levels.Peak(clip.Samples);
            output.WriteLine($"  {clip.Name,-16} {clip.Length,7:0.000} s  peak {Decibels.FromGain(peak),6:0.0} dBFS");
            if (wavDirectory is not null)
            {
                Directory.CreateDirectory(wavDirectory);
                File.WriteAllBytes(Path.Combine(wavDirectory, clip.Name + ".wav"), WavEncoder.Encode(clip));
            }
        }
        foreach (var problem in loaded.Problems)
        {
            output.WriteLine($"  problem: {problem}");
        }
    }
}
