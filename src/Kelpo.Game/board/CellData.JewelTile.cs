using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// A cell turning into a jewel tile.
public sealed partial class CellData
{
    /// <summary>The cell becomes a jewel tile with its sparkle, and the JewelTile goal's count drops; not while a bubble is flying here.</summary>
    public void JewelTileProgress()
    {
        if (BubbleShooterCheck) return;
        ActiveJewelTile();
        GameManager.Instance.BoardFeedback?.AddPangEffect(EffectType.jeweltile_particle, Node.WorldPosition, 1f, 0f);
    }

    /// <summary>The cell becomes a jewel tile: the look, the goal's count and the mission test, without the sparkle.</summary>
    public void ActiveJewelTile()
    {
        var gm = GameManager.Instance;
        mBType = TileType.JewelTile;
        UpdateData();
        var slot = gm.GetMissionIndexByMissionType(MissionType.JewelTile);
        if (slot >= 0) gm.FieldHooks.UpdateMissionText(slot, -1);
        if (gm.mCurMapData != null) gm.CheckMissionCount();
    }
}
