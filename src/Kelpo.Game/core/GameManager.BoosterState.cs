namespace Kelpo.Game.Core;

// The booster state kept on the central object.
public sealed partial class GameManager
{
    public bool bItem2Enable;
}
