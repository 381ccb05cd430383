using Kelpo.Engine.Nodes;

namespace Kelpo.Game.UI.ReuseGrid;

/// <summary>
/// A cell of a recycling grid: shows whatever record the grid binds to it. Cells are reused for other records as
/// the list scrolls, so <see cref="UpdateData"/> must set the cell's whole look, and cheaply: it runs for every
/// visible cell in each frame the list moves.
/// </summary>
public abstract class UIReuseScrollViewCell : Behaviour
{
    public abstract void UpdateData(IReuseCellData record);
}
