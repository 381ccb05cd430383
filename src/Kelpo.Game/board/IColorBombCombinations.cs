using System.Collections;

namespace Kelpo.Game.Board;

/// <summary>The colour bomb swapped with a line block or a bomb: routines that run on the colour bomb.</summary>
public interface IColorBombCombinations
{
    /// <summary>Every block of the colour bomb's colour becomes a line block and fires.</summary>
    IEnumerator Co_LineColorBombPang(BlockData block);

    /// <summary>Every block of the colour bomb's colour becomes a bomb and fires.</summary>
    IEnumerator Co_BombColorBombPang(BlockData block);
}
