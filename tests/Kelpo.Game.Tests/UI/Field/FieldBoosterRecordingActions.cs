using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// The board's booster operations, recorded with their target and the game time they ran at. A fired booster
/// disarms the buttons, as the board's own operations do.
/// </summary>
internal sealed class FieldBoosterRecordingActions(FieldUI field) : FieldUI.IBoosterActions
{
    public List<(string Call, int Cell, double At)> Fired { get; } = new();

    public int DisableSkillCalls { get; private set; }

    public void Skill_Pang(int idx, int type) => Fire(nameof(Skill_Pang), idx);

    public void Skill_LineBomb(CellData cell, int type) => Fire(nameof(Skill_LineBomb), cell.miIdx);

    public void Skill_RainbowBomb(BlockData block, int type) => Fire(nameof(Skill_RainbowBomb), block.miCellIdx);

    public void Disable_Skill() => DisableSkillCalls++;

    private void Fire(string call, int cell)
    {
        Fired.Add((call, cell, field.World.Time.GameTime));
        field.DisableButton(true);
    }
}
