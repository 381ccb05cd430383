using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>One pooled beam from a colour bomb to a block it has chosen.</summary>
public interface IColorBombBeam
{
    void SetActive(bool active);

    /// <summary>Fires the beam from <paramref name="startPos"/> to <paramref name="endPos"/> (world positions).</summary>
    void SettingLineRenderer(Vector3 startPos, Vector3 endPos);

    /// <summary>Tints the beam by the colour of the block it reaches.</summary>
    void SettingColor(BlockType type);
}
