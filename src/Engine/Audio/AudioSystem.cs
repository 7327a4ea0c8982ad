using Vellmark.Engine.Core;

namespace Vellmark.Engine.Audio;

/// <summary>
/// The sound output of a scene: the backend its audio sources play on (silent until a host installs a
/// device), updated once a frame after the per-frame calls.
/// </summary>
public sealed class AudioSystem : IFramePhase
{
    private AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>The scene's audio system, made with a silent backend on first use.</summary>
    public static AudioSystem For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AudioSystem? system = scene.GetSystem<AudioSystem>();
        if (system == null)
        {
            system = new AudioSystem(new SilentAudioBackend());
            scene.AddSystem(system);
        }
        return system;
    }

    /// <summary>Plays the scene's sounds on <paramref name="backend"/> from now on; the old backend is disposed.</summary>
    public static void Install(Scene scene, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        AudioSystem system = For(scene);
        if (ReferenceEquals(system.Backend, backend)) return;
        system.Backend.Dispose();
        system.Backend = backend;
    }

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime) => Backend.Update(unscaledDeltaTime);
}
