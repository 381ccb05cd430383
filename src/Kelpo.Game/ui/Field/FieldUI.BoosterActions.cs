using Kelpo.Game.Board;

namespace Kelpo.Game.UI;

// The board's booster operations that a fired booster calls.
public partial class FieldUI
{
    /// <summary>The board's booster operations that a fired booster asks for.</summary>
    public IBoosterActions BoosterActions { get; set; } = new GameBoosterActions();

    /// <summary>The board's booster operations: each uses up the item, disarms the buttons and starts the board's reaction.</summary>
    public interface IBoosterActions
    {
        /// <summary>The hammer's hit on cell <paramref name="idx"/> of the map in play.</summary>
        void Skill_Pang(int idx, int type);

        void Skill_LineBomb(CellData cell, int type);

        void Skill_RainbowBomb(BlockData block, int type);

        /// <summary>The board's side of disarming the boosters.</summary>
        void Disable_Skill();
    }
}
