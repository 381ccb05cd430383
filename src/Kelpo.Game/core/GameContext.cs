using Kelpo.Engine;
using Kelpo.Engine.Audio;
using Kelpo.Engine.Services;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Services.Ads.Desktop;

namespace Kelpo.Game.Core;

/// <summary>What the game runs in: the world, the settings, the source of the system language, the audio device, the browser and the ads.</summary>
public sealed class GameContext
{
    /// <summary>Binds the parts; the audio device also becomes the world's loader of clips, so every clip is one it can play.</summary>
    public GameContext(World world, GameSettings? settings = null, ISystemLanguage? systemLanguage = null, IAudioDevice? audio = null,
        IUrlOpener? browser = null, IAdPlatform? ads = null)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Settings = settings ?? new GameSettings();
        SystemLanguage = systemLanguage ?? new CurrentUICultureLanguage();
        Audio = audio ?? new SilentAudioDevice(() => world.Time.RealTime);
        World.Resources.RegisterLoader<AudioClip>(Audio.LoadClip);
        Browser = browser ?? new NoBrowser(world.Log);
        Ads = ads ?? new DesktopAdPlatform(world, Settings.Ads);
    }

    public World World { get; }

    public GameSettings Settings { get; }

    public ISystemLanguage SystemLanguage { get; }

    /// <summary>Where sound goes; silent unless the host hands in its device.</summary>
    public IAudioDevice Audio { get; }

    /// <summary>Where web pages open; without one from the host, a page is only named in the log.</summary>
    public IUrlOpener Browser { get; }

    /// <summary>
    /// A developer's still look at a stage: the board waits for input without a hint search, so no shuffle, dead
    /// end or hint moves it.
    /// </summary>
    public bool StillBoard { get; init; }

    /// <summary>The platform services; without them from the host, nobody signs in and nothing is sent.</summary>
    public Services.GameServices? Services { get; init; }

    /// <summary>Where ads come from; without one from the host, the game's own house promotions.</summary>
    public IAdPlatform Ads { get; }

    private sealed class NoBrowser(ILog log) : IUrlOpener
    {
        public void Open(Uri address) => log.Info($"No browser to open {address.AbsoluteUri} in.");
    }
}
