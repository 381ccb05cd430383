namespace Kelpo.Engine.UI;

/// <summary>How a sprite fills its widget rectangle.</summary>
public enum SpriteKind
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: the atlas border stays unstretched, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Sprite.FillAmount"/> of the rectangle is shown, along <see cref="Sprite.FillDirection"/>.</summary>
    Filled,
}
