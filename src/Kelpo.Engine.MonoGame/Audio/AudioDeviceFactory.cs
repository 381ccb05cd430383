using Kelpo.Engine.Audio;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.MonoGame.Audio;

/// <summary>Picks the audio device for this machine.</summary>
public static class AudioDeviceFactory
{
    /// <summary>
    /// The MonoGame device, or, when the audio hardware cannot be opened, a <see cref="SilentAudioDevice"/>
    /// after one line in <paramref name="log"/>. Never throws.
    /// </summary>
    public static IAudioDevice Create(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return new MonoGameAudioDevice(log);
        }
        catch (Exception e)
        {
            log.Warning($"No audio device ({e.GetType().Name}: {e.Message}); the game plays silently.");
            return new SilentAudioDevice(records: false);
        }
    }
}
