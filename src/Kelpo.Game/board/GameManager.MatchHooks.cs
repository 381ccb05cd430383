using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// What the match check, a block's death and the blasts call outside the board's own rules. The optional ones
// are left out (null) until the part of the game that owns them hands them in.
public sealed partial class GameManager
{
    public IBlockBlasts SpecialBlasts { get; set; } = new BlockOwnBlasts();

    public ITileDamage? TileDamage { get; set; }

    public IMissionProgress? MissionProgress { get; set; }

    public IBoardFeedback? BoardFeedback { get; set; }

    public IBoardCharacter? BoardCharacter { get; set; }

    public IBoardSound BoardSound { get; set; } = new SoundManagerBoardSound();
}
