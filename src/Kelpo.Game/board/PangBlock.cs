using Kelpo.Engine.Nodes;

namespace Kelpo.Game.Board;

/// <summary>A pooled projectile sprite that shows a line sweep or a bomb blast.</summary>
public sealed partial class PangBlock : Behaviour
{
    public enum PBlockState
    {
        /// <summary>Free in its pool.</summary>
        None = 0,
        Pang = 1,
        PangBomb = 2,
        Move = 3,
        Bomb = 4,
    }

    public PBlockState mState;
}
