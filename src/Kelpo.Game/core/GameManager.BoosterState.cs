namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    public bool bItem2Enable;
}
