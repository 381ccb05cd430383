namespace Kelpo.Game.Core;

public sealed partial class GameSettings
{
    /// <summary>The ad unit ids and the desktop ad stand-in's behaviour.</summary>
    public AdSettings Ads { get; init; } = new();
}
