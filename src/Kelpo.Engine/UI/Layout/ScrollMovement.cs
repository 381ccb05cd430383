namespace Kelpo.Engine.UI.Layout;

/// <summary>The axes a <see cref="ScrollView"/> moves along.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,

    /// <summary>Both axes.</summary>
    Unrestricted,

    /// <summary>Both axes, each scaled by <see cref="ScrollView.CustomMovement"/>.</summary>
    Custom,
}
