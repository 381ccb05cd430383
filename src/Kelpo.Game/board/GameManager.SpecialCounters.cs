using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The counts of special effects still running, which hold the board still, and the colour-bomb sound they drive.
public sealed partial class GameManager
{
    /// <summary>A line, bomb or colour-bomb effect is still running: nothing may move and the board is not settled.</summary>
    public bool IsSpecialPangRunning => iSpecialPang > 0 || icolorbombpang > 0;

    /// <summary>
    /// Colour-bomb effects still running; every change of <see cref="icolorbombpang"/> goes through here.
    /// Reaching 0 stops the colour-bomb loop; reaching exactly 1, from either side, plays the start sound and
    /// starts the loop.
    /// </summary>
    public int iColorBombPang
    {
        get => icolorbombpang;
        set
        {
            icolorbombpang = value;
            if (value == 0)
            {
                BoardSound.StopColorBombLoopSound();
            }
            else if (value == 1)
            {
                BoardSound.Play(SoundManager.eSoundType.Use_ColorBomb, 1f);
                BoardSound.PlayColorBombLoopSound();
            }
        }
    }
}
