namespace Kelpo.Game.UI.ReuseGrid;

/// <summary>A record of a recycling grid's list.</summary>
public interface IReuseCellData
{
    /// <summary>The record's line in the list; the grid sets it whenever it binds the record to a cell.</summary>
    int Index { get; set; }
}
