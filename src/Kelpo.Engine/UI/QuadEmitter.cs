using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>Turns a rectangle in a node's space into a window-space quad for the renderer.</summary>
internal static class QuadEmitter
{
    /// <summary>
    /// Draws <paramref name="rect"/> (left, bottom, right, top) with texture coordinates
    /// <paramref name="uv"/> (left, top, right, bottom) and colours that run from top to bottom.
    /// </summary>
    public static void Emit(DrawContext context, ITexture texture, bool repeat, in Matrix3x2 localToScreen,
        Vector4 rect, Vector4 uv, Vector4 top, Vector4 bottom)
    {
        if (rect.X == rect.Z || rect.Y == rect.W) return;
        var a = new QuadVertex(Vector2.Transform(new Vector2(rect.X, rect.W), localToScreen), new Vector2(uv.X, uv.Y), top);
        var b = new QuadVertex(Vector2.Transform(new Vector2(rect.Z, rect.W), localToScreen), new Vector2(uv.Z, uv.Y), top);
        var c = new QuadVertex(Vector2.Transform(new Vector2(rect.Z, rect.Y), localToScreen), new Vector2(uv.Z, uv.W), bottom);
        var d = new QuadVertex(Vector2.Transform(new Vector2(rect.X, rect.Y), localToScreen), new Vector2(uv.X, uv.W), bottom);
        context.Renderer.DrawQuad(texture, repeat, a, b, c, d);
    }

    /// <summary>A colour with the panel alpha multiplied in.</summary>
    public static Vector4 Faded(Vector4 color, float alpha) => color with { W = color.W * alpha };
}
