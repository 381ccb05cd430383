namespace Kelpo.Game.Core;

// The booster state kept on the central object.
public sealed partial class GameManager
{
    /// <summary>Nothing in the game reads it. Cleared by Disable_Skill.</summary>
    public bool bItem2Enable;
}
