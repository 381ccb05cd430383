using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// Plays every sound effect by kind and the music by track name, and holds the two mute settings. Found in the
/// scene or, on first access through <see cref="Instance"/>, created as "SoundManager Instance"; initialised once
/// and kept across scene changes. It plays through the audio device of the bound <see cref="GameContext"/>.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public const string InstanceObjectName = "SoundManager Instance";
    public const int miEffectWaveAudioSourceCount = 5;

    private static SoundManager? sInstance;

    public float mfEffectWaveVolume = 1f;
    public bool bEffectWaveMute;
    public bool bgmMute;
    /// <summary>Effect sources; source i plays at <see cref="mfEffectWaveVolume"/> / (i + 1).</summary>
    public AudioSource[] maEffectWaveAudioSource = [];
    public AudioSource mBGMAudioSource = null!;
    /// <summary>One looping effect at a time (Fever at stage clear).</summary>
    public AudioSource mLoopEffectSource = null!;
    public AudioSource mColorBombSource = null!;
    /// <summary>The clip of every kind 0 to 72; a missing file leaves its kind out.</summary>
    public Dictionary<eSoundType, AudioClip> m_Clips = new();
    /// <summary>Plays of a kind currently counted by the limiter.</summary>
    public Dictionary<eSoundType, int> soundCount = new();
    /// <summary>Recent starts of a per-object sound's clip, by clip name.</summary>
    public Dictionary<string, int> tl_audiosourceCount = new();
    public List<TL_SoundEffect> tl_audiosource = new();
    // Room for a cascade's plays of one frame, so queuing one makes nothing.
    public Queue<AudioClipPlayData> mAudioClipPlayDataQueue = new(64);
    /// <summary>Where the lobby music was when it last stopped.</summary>
    public float LobbyBGM_Time;

    /// <summary>True once the application has begun to quit.</summary>
    public static bool bAppQuit => GameManager.Context.World.QuitRequested;

    /// <summary>
    /// Nothing once the application has begun to quit; otherwise the live instance of the bound world, else one
    /// found in the loaded scene objects, else a new one. Init runs on each newly found or made instance.
    /// </summary>
    public static SoundManager? Instance
    {
        get
        {
            var world = GameManager.Context.World;
            if (world.QuitRequested) return null;
            if (sInstance.IsAlive() && sInstance.World == world) return sInstance;
            sInstance = world.FindComponent<SoundManager>();
            sInstance ??= world.CreateNode(InstanceObjectName).AddComponent<SoundManager>();
            sInstance.Init();
            return sInstance;
        }
    }

    /// <summary>Makes the sources, loads every effect clip and reads the mute settings.</summary>
    public void Init()
    {
        var device = GameManager.Context.Audio;
        maEffectWaveAudioSource = new AudioSource[miEffectWaveAudioSourceCount];
        for (var i = 0; i < miEffectWaveAudioSourceCount; i++)
        {
            maEffectWaveAudioSource[i] = Node.AddComponent(new AudioSource(device));
            maEffectWaveAudioSource[i].Volume = mfEffectWaveVolume / (i + 1);
        }
        mBGMAudioSource = Node.AddComponent(new AudioSource(device));
        mLoopEffectSource = Node.AddComponent(new AudioSource(device));
        LoadClips();
        soundCount = new Dictionary<eSoundType, int>(SoundClips.ClipKindCount);
        ResetSoundCount();
        BindCountResets();
        tl_audiosourceCount = new Dictionary<string, int>();
        tl_audiosource = new List<TL_SoundEffect>();
        mColorBombSource = Node.AddComponent(new AudioSource(device));
        bEffectWaveMute = SoundSettings.Read(SoundSettings.WaveMuteKey);
        bgmMute = SoundSettings.Read(SoundSettings.BgmMuteKey);
    }

    protected override void OnCreated() => World.KeepAcrossScenes(Node);

    protected override void Update() => PlayQueuedEffects();

    protected override void OnApplicationQuit()
    {
        if (sInstance == this) sInstance = null;
    }

    private void LoadClips()
    {
        m_Clips = new Dictionary<eSoundType, AudioClip>(SoundClips.ClipKindCount);
        for (var kind = 0; kind < SoundClips.ClipKindCount; kind++)
        {
            if (World.Resources.Load<AudioClip>(SoundClips.ClipPath((eSoundType)kind)!) is { } clip) m_Clips[(eSoundType)kind] = clip;
        }
    }
}
