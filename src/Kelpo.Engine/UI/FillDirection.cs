namespace Kelpo.Engine.UI;

/// <summary>The direction a filled sprite grows in as its fill amount rises.</summary>
public enum FillDirection
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,
}
