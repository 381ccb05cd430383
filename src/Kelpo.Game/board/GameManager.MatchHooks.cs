using Kelpo.Game.Board;

namespace Kelpo.Game.Core;

// What the match check and a block's death call outside the board's own rules. Each is left out (null) until
// the part of the game that owns it hands it in.
public sealed partial class GameManager
{
    public IBlockBlasts? SpecialBlasts { get; set; }

    public ITileDamage? TileDamage { get; set; }

    public IMissionProgress? MissionProgress { get; set; }

    public IBoardFeedback? BoardFeedback { get; set; }

    public IBoardSound BoardSound { get; set; } = new SoundManagerBoardSound();
}
