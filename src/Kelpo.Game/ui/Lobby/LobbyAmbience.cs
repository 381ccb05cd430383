using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Lobby;

/// <summary>
/// The lobby's sound of the sea: a quiet loop of waves while its object is active, silent while sound effects
/// are muted. The coin shop switches the object off.
/// </summary>
public sealed class LobbyAmbience : Behaviour
{
    public const string ClipPath = SoundClips.EffectRoot + "UI/wave";
    public const float Volume = 0.35f;

    private AudioSource? _source;

    protected override void OnEnable()
    {
        if (_source == null)
        {
            _source = Node.AddComponent(new AudioSource(GameManager.Context.Audio));
            _source.Clip = World.Resources.HasLoader<AudioClip>() ? World.Resources.Load<AudioClip>(ClipPath) : null;
            _source.Loop = true;
            _source.Volume = Volume;
        }
        _source.Mute = Muted;
        if (_source.Clip != null) _source.Play();
    }

    protected override void OnDisable() => _source?.Stop();

    protected override void Update()
    {
        if (_source != null) _source.Mute = Muted;
    }

    private static bool Muted => SoundManager.Instance?.bEffectWaveMute ?? false;
}
