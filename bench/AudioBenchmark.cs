using System.Diagnostics;
using Toddo.Platform.Audio;
using Toddo.Platform.Audio.Synthesis;

namespace Toddo.Bench;

/// <summary>
/// Measures making the sound: synthesizing every clip (the first start, or after a recipe changed),
/// the start-up load with the sound cache filled (effects read back, songs left until played), and
/// reading a song back from the cache; prints each clip's length and peak. With a WAV folder,
/// writes every clip there to be looked at in a sound editor.
/// </summary>
public static class AudioBenchmark
{
    public static void Run(TextWriter output, string? contentDirectory = null, string? wavDirectory = null)
    {
        var audio = Path.Combine(contentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content"), "audio");
        var cache = Directory.CreateTempSubdirectory("toddo-bench-sound-").FullName;
        try
        {
            // The first load also pays for the JIT; the second is what synthesis costs.
            MakeAll(SoundLoader.Load(audio, Sounds.SampleRate));
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var synthesis = Stopwatch.StartNew();
            var loaded = SoundLoader.Load(audio, Sounds.SampleRate, cache);
            MakeAll(loaded);
            synthesis.Stop();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;

            var start = Stopwatch.StartNew();
            var warm = SoundLoader.Load(audio, Sounds.SampleRate, cache);
            start.Stop();
            var song = warm.Music.MaxBy(c => c.SampleCount);
            var read = Stopwatch.StartNew();
            _ = song?.Pcm;
            read.Stop();

            output.WriteLine($"audio: {loaded.Effects.Count} effects, {loaded.Music.Count} songs from {audio}");
            output.WriteLine($"audio: synthesizing every clip took {synthesis.Elapsed.TotalMilliseconds:0} ms ({cpu.TotalMilliseconds:0} ms of processor time) on {Environment.ProcessorCount} cores");
            output.WriteLine($"audio: start-up load with the cache filled {start.Elapsed.TotalMilliseconds:0.0} ms (effects read back, songs made when played)");
            output.WriteLine($"audio: the longest song ({song?.Name}) read back from the cache in {read.Elapsed.TotalMilliseconds:0.0} ms");
            var samples = loaded.Effects.Concat(loaded.Music).Sum(c => (long)c.SampleCount);
            output.WriteLine($"audio: {samples / (double)Sounds.SampleRate:0.0} s of sound, {samples * sizeof(short) / 1048576.0:0.0} MB in memory when every song has played");
            foreach (var clip in loaded.Effects.Concat(loaded.Music))
            {
                var peak = Levels.Peak(clip.ToFloats());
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
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    // Songs are made on demand: ask for all of them, side by side as the thread pool allows.
    private static void MakeAll(LoadedSounds loaded) => Parallel.ForEach(loaded.Music, clip => _ = clip.Pcm);
}
