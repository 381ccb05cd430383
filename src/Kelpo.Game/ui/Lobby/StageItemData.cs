using System.Globalization;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>One stage of the lobby's list.</summary>
public sealed class StageItemData : IReuseCellData
{
    public const string SpriteName = "Chess_00";

    public int _mIndex;
    public string mSpriteName = SpriteName;
    /// <summary>The stage has been cleared.</summary>
    public bool mbClear;
    /// <summary>The stage cannot be played yet: an earlier one is still to clear.</summary>
    public bool mbLock;
    /// <summary>Stage number, from 1.</summary>
    public int miNo;
    /// <summary>Best stars earned on the stage.</summary>
    public int miStarNum;

    /// <summary>Position in the stage list, from 0.</summary>
    public int Index
    {
        get => _mIndex;
        set => _mIndex = value;
    }

    /// <summary>The stage number as the cell shows it, made once so rebinding a cell allocates nothing.</summary>
    public string NoText => _noText ??= miNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>The icon of the first goal of the stage's first map, looked up once.</summary>
    public string? MissionIcon;

    private string? _noText;
}
