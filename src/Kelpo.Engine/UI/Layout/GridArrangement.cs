namespace Kelpo.Engine.UI.Layout;

/// <summary>How a <see cref="Grid"/> fills its lines.</summary>
public enum GridArrangement
{
    /// <summary>Rows left to right, the next row below.</summary>
    Horizontal,

    /// <summary>Columns top to bottom, the next column to the right.</summary>
    Vertical,
}
