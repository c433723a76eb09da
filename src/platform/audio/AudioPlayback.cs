using Toddo.Platform.Core;

namespace Toddo.Platform.Audio;

/// <summary>Where the sound of the engine running here goes (<see cref="EngineServices.Audio"/>; see <see cref="AudioSystem"/>).</summary>
public static class AudioPlayback
{
    /// <inheritdoc cref="AudioSystem.Output"/>
    public static IAudioOutput Output
    {
        get => EngineServices.Current.Audio.Output;
        set => EngineServices.Current.Audio.Output = value;
    }

    /// <inheritdoc cref="AudioSystem.Update"/>
    public static void Update(float deltaSeconds) => EngineServices.Current.Audio.Update(deltaSeconds);
}
