namespace Kelpo.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Colour-bomb effects still running; every change of <see cref="icolorbombpang"/> goes through here.</summary>
    public int iColorBombPang
    {
        get => icolorbombpang;
        set => icolorbombpang = value;
    }
}
