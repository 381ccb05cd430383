/*
 * Toggles a cave between open and closed, sliding the door and tweening its fill while mFType
 * flips at once, so a hit during the animation already meets the new state.
 */
using System.Numerics;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

// A cave opening or closing between moves.
public sealed partial class CellData
{
    public const float CaveCloseTime = 0.9f;
    public const float CaveOpenTime = 0.3f;
    public const float CaveOpenFillTime = 0.25f;

    /// <summary>An open cave shuts with a bouncing door, a closed one opens; the front tile changes at once.</summary>
    public void SettingCaveDoor()
    {
        GameManager.Instance.BoardSound.Play(SoundManager.eSoundType.Cave_Door, 1f);
        var door = m_imgCaveDoor.Node;
        var tweens = door.World.Tweens;
        switch (mFType)
        {
            case TileType.Cave_Open:
                // The move below is relative, so the door must start exactly at its open offset:
                // 85 up, then -85, ends at zero, where ShowCave puts a closed door.
                door.LocalPosition = OpenCaveDoor;
                m_imgCaveDoor.FillAmount = 0f;
                door.MoveLocalBy(-OpenCaveDoor, CaveCloseTime, Ease.OutBounce);
                tweens.Fill(m_imgCaveDoor, 1f, CaveCloseTime).SetEase(Ease.OutBounce);
                mFType = TileType.Cave_Close;
                break;
            case TileType.Cave_Close:
                door.LocalPosition = Vector3.Zero;
                m_imgCaveDoor.FillAmount = 1f;
                door.MoveLocalBy(OpenCaveDoor, CaveOpenTime);
                // The fill empties in 0.25 s, 0.05 s before the door ends its slide.
                tweens.Fill(m_imgCaveDoor, 0f, CaveOpenFillTime);
                mFType = TileType.Cave_Open;
                break;
        }
    }
}
