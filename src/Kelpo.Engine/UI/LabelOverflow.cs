namespace Kelpo.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>No wrapping; the label takes the size of its text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width and drops the lines that fall below the height.</summary>
    ClampContent,

    /// <summary>Wraps at the width and makes the font smaller until everything fits.</summary>
    ShrinkContent,

    /// <summary>Wraps at the width and grows the height to fit.</summary>
    ResizeHeight,
}
