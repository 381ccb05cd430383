namespace Kelpo.ArtGen.Specials;

/// <summary>The two line specials: "Vertical" clears a column, "Horizontal" a row.</summary>
public enum Line
{
    Vertical,
    Horizontal,
}
