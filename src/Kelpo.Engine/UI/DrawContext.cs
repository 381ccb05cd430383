using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>What a drawable needs while it draws: the renderer, the world-to-window transform and its panel's alpha.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, ITextMeasurer measurer, ITexture white)
    {
        Renderer = renderer;
        Measurer = measurer;
        White = white;
    }

    /// <summary>Where quads and text go.</summary>
    public IRenderer Renderer { get; }

    /// <summary>Font metrics for text layout.</summary>
    public ITextMeasurer Measurer { get; }

    /// <summary>A one-pixel white texture for untextured quads.</summary>
    public ITexture White { get; }

    /// <summary>World space to window pixels.</summary>
    public Matrix3x2 WorldToScreen { get; internal set; }

    /// <summary>The product of the alphas of the panels above the drawable.</summary>
    public float PanelAlpha { get; internal set; } = 1f;

    /// <summary>The transform from a node's local space to window pixels.</summary>
    public Matrix3x2 LocalToScreen(Kelpo.Engine.Nodes.Node node) => node.WorldTransform * WorldToScreen;
}
