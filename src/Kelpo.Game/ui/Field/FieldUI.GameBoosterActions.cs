using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The board's booster operations as the game has them.
public partial class FieldUI
{
    /// <summary>The board's own booster operations.</summary>
    public sealed class GameBoosterActions : IBoosterActions
    {
        public void Skill_Pang(int idx, int type) => GameManager.Instance.Skill_Pang(idx, type);

        public void Skill_LineBomb(CellData cell, int type) => GameManager.Instance.Skill_LineBomb(cell, type);

        public void Skill_RainbowBomb(BlockData block, int type) => GameManager.Instance.Skill_RainbowBomb(block, type);

        public void Disable_Skill() => GameManager.Instance.Disable_Skill();
    }
}
