using Toddo.Desktop.Audio;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;

namespace Toddo.Tests.Desktop;

// Raylib's audio device is one per process: these share the window tests' one-at-a-time collection.
[Collection(WindowCollection.Name)]
public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentlyAfterOneLineAndWithOneVoicesPlay()
    {
        using var log = Log.Capture();
        var output = RaylibAudioOutput.Open();
        try
        {
            var clip = new AudioClip("beep", [.. Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.3f)], 44100);
            var first = output.CreateVoice(clip);
            var second = output.CreateVoice(clip);
            first.Volume = 0.5f;
            first.Loop = true;
            first.Play();
            second.Play();
            if (output is SilentAudioOutput)
            {
                Assert.Equal(["No sound device: the game runs without sound"], log.Lines.Select(l => l.Text));
            }
            else
            {
                Assert.Empty(log.Errors);
            }
            // Silent or not, a looping voice plays until stopped, and everything on a voice is safe.
            output.Update(0.5f);
            Assert.True(first.IsPlaying);
            first.Stop();
            Assert.False(first.IsPlaying);
            second.Dispose();
        }
        finally
        {
            if (output is not SilentAudioOutput)
            {
                output.Dispose();
            }
        }
    }
}
