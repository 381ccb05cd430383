using Kelpo.Engine;

namespace Kelpo.Game.Core;

/// <summary>What the game runs in: the world, the settings and the source of the system language.</summary>
public sealed class GameContext
{
    public GameContext(World world, GameSettings? settings = null, ISystemLanguage? systemLanguage = null)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Settings = settings ?? new GameSettings();
        SystemLanguage = systemLanguage ?? new CurrentUICultureLanguage();
    }

    public World World { get; }

    public GameSettings Settings { get; }

    public ISystemLanguage SystemLanguage { get; }
}
