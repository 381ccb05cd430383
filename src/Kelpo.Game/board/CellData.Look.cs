using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

// The look of a cell: tile sprites, obstacle objects and the outline. Not drawn yet; these set-ups leave
// the cell as its template made it.
public sealed partial class CellData
{
    /// <summary>Hides the goal markers and the bags.</summary>
    public void SetOffAllSpecialSprite()
    {
    }

    /// <summary>Mirrors and turns the tile sprites that need it.</summary>
    public void RotateTilesRequiredRotation()
    {
    }

    /// <summary>Refreshes both tile sprites from the back and front tile.</summary>
    public void UpdateData()
    {
    }

    /// <summary>Draws the outline around the playable area.</summary>
    public void SettingOutLine()
    {
    }

    /// <summary>Lists the pieces of a gold bar of six cells.</summary>
    public void SettingGoldBarChild_Six()
    {
    }

    /// <summary>Lists the pieces of a gold bar of nine cells.</summary>
    public void SettingGoldBarChild_Nine()
    {
    }

    /// <summary>Sets up a crayon of one colour.</summary>
    public void SettingCrayonChild(string _spriteName, BlockType _type)
    {
    }

    /// <summary>Sets up the five-colour crayon.</summary>
    public void SettingCrayonChildFiveColor()
    {
    }

    /// <summary>Sets up a painting and the cells it covers.</summary>
    public void SettingPaintingChild()
    {
    }

    /// <summary>Gives the goal markers <paramref name="spritename_"/> for a moment.</summary>
    public void SetGoalSpotSpriteOn(string spritename_)
    {
    }

    /// <summary>Shows a combo light's state for its hit count.</summary>
    public void SettingComboLightByHitCount(bool bAddEffect)
    {
    }
}
