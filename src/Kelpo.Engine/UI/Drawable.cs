using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI;

/// <summary>
/// Anything drawn in the UI's single order: by the depth of its panel, then its own <see cref="Depth"/>,
/// then tree order. Widgets, particle emitters and line renderers all derive from it.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Order within its panel; higher draws later (on top).</summary>
    public int Depth { get; set; }

    /// <summary>When false the drawable is skipped (its node stays active).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Emits the drawable's quads and text.</summary>
    protected internal abstract void Draw(DrawContext context);
}
