using System.Numerics;
using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.UI;

/// <summary>
/// An orthographic camera: its node's world position is the centre of the view and
/// <see cref="OrthographicSize"/> half the view's height in world units. The default size of 1 shows the
/// UI area exactly (1280 UI units = 2 world units).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = ScreenFit.ReferenceHeight / 2f / ScreenFit.UnitsPerWorldUnit;

    /// <summary>The world point at a viewport position ((0,0) bottom-left, (1,1) top-right of the UI area).</summary>
    public Vector3 ViewportToWorld(Vector2 viewport)
    {
        var centre = Node.WorldPosition;
        var halfWidth = OrthographicSize * ScreenFit.ReferenceWidth / ScreenFit.ReferenceHeight;
        return new Vector3(
            centre.X + (viewport.X - 0.5f) * 2f * halfWidth,
            centre.Y + (viewport.Y - 0.5f) * 2f * OrthographicSize,
            0f);
    }

    /// <summary>The viewport position of a world point.</summary>
    public Vector2 WorldToViewport(Vector3 world)
    {
        var centre = Node.WorldPosition;
        var halfWidth = OrthographicSize * ScreenFit.ReferenceWidth / ScreenFit.ReferenceHeight;
        return new Vector2((world.X - centre.X) / (2f * halfWidth) + 0.5f, (world.Y - centre.Y) / (2f * OrthographicSize) + 0.5f);
    }

    /// <summary>The transform from world space to window pixels for a window fitted as <paramref name="fit"/>.</summary>
    public Matrix3x2 WorldToScreen(ScreenFit fit)
    {
        var centre = Node.WorldPosition;
        var pixelsPerWorld = fit.Scale * ScreenFit.ReferenceHeight / 2f / OrthographicSize;
        return Matrix3x2.CreateTranslation(-centre.X, -centre.Y)
            * Matrix3x2.CreateScale(pixelsPerWorld, -pixelsPerWorld)
            * Matrix3x2.CreateTranslation(fit.Centre);
    }

    /// <summary>The world point under a window pixel.</summary>
    public Vector3 ScreenToWorld(ScreenFit fit, Vector2 pixel) =>
        Matrix3x2.Invert(WorldToScreen(fit), out var inverse) ? new Vector3(Vector2.Transform(pixel, inverse), 0f) : Vector3.Zero;
}
