using System.Buffers.Binary;
using Kelpo.Engine;
using Kelpo.Engine.Audio;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Sound;

/// <summary>
/// The game bound over a resource folder of silent WAV clips for every sound kind (1.2 s) and track (20 s),
/// playing through a silent device on the world's real time. The sound manager is made on first use of
/// <see cref="Manager"/>, so stored settings can be written before.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    public const float EffectLength = 1.2f;
    public const float TrackLength = 20f;
    // Few frames per second keep the files small; the silent device only needs their length.
    private const int Rate = 1000;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelpo-sound-" + Guid.NewGuid().ToString("N"));
    private readonly GameHarness _harness;

    public SoundFixture(IRandom? random = null)
    {
        for (var kind = 0; kind < SoundClips.ClipKindCount; kind++) WriteClip(SoundClips.ClipPath((SoundManager.eSoundType)kind)!, EffectLength);
        foreach (var track in MusicTracks.All) WriteClip(SoundClips.MusicPath(track), TrackLength);
        _harness = new GameHarness(roots: [_folder], random: random);
        Shakes = new List<(float, float)>();
    }

    public World World => _harness.World;

    public SilentAudioDevice Device => (SilentAudioDevice)GameManager.Context.Audio;

    /// <summary>Every board shake asked for, as (duration, strength).</summary>
    public List<(float Duration, float Strength)> Shakes { get; }

    public SoundManager Manager
    {
        get
        {
            var manager = SoundManager.Instance!;
            manager.BoardShake ??= (duration, strength) => Shakes.Add((duration, strength));
            return manager;
        }
    }

    public IEnumerable<PlayedSound> OneShots => Device.Played.Where(p => p.OneShot);

    public void Step(int frames = 1) => _harness.Step(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 0.001f));

    public void Dispose()
    {
        _harness.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void WriteClip(string resource, float seconds)
    {
        var path = Path.Combine(_folder, resource + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SilentWav((int)(seconds * Rate)));
    }

    internal static byte[] SilentWav(int frames)
    {
        var bytes = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 2);
        return bytes;
    }
}
