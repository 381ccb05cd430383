namespace Kelpo.Engine.UI;

/// <summary>Horizontal placement of each line of a label within its width.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
