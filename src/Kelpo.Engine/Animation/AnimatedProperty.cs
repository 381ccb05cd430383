namespace Kelpo.Engine.Animation;

/// <summary>What an animation track drives on its node.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>Local rotation about z, in degrees.</summary>
    Rotation,

    /// <summary>Opacity of the node's first alpha target (a widget).</summary>
    Alpha,

    /// <summary>The node's own active flag; stepped, never blended.</summary>
    Active,
}
