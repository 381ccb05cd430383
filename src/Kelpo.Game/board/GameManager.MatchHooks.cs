using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// What the match check, a block's death and the blasts call outside the board's own rules. The optional ones
// are left out (null) until the part of the game that owns them hands them in.
public sealed partial class GameManager
{
    public IBlockBlasts SpecialBlasts { get; set; } = new BlockOwnBlasts();

    public ITileDamage? TileDamage { get; set; } = new CellTileDamage();

    private IMissionProgress? _missionProgress;

    /// <summary>The score and mission counters the deaths feed; the game's own unless replaced.</summary>
    public IMissionProgress MissionProgress
    {
        get => _missionProgress ?? this;
        set => _missionProgress = value;
    }

    public IBoardFeedback? BoardFeedback { get; set; }

    public IBoardCharacter? BoardCharacter { get; set; } = new FieldBoardCharacter();

    public IBoardSound BoardSound { get; set; } = new SoundManagerBoardSound();
}
