using System.Numerics;
using Kelpo.Engine.UI;

namespace Kelpo.Game.Core;

// Screen geometry. The conversions have no caller in the game; layouts may use them.
public sealed partial class GameManager
{
    public const string MainCameraName = "MainCamera";

    /// <summary>Always false; the lobby reads it.</summary>
    public bool AspectCheck => false;

    /// <summary>
    /// Screen pixels (origin bottom-left, y up) into the 720 x 1280 UI space with its origin in the middle:
    /// (x × 720 / width − 360, y × 1280 / height − 640, z).
    /// </summary>
    public Vector3 ScreenToUIScreenPos(Vector3 screen)
    {
        var fit = ScreenSize;
        return new Vector3(
            screen.X * ScreenFit.ReferenceWidth / fit.WindowWidth - ScreenFit.ReferenceWidth / 2f,
            screen.Y * ScreenFit.ReferenceHeight / fit.WindowHeight - ScreenFit.ReferenceHeight / 2f,
            screen.Z);
    }

    /// <summary>The UI-space point of a world point as the main camera sees it; zero without a main camera.</summary>
    public Vector3 WorldToUIScreenPos(Vector3 world)
    {
        var camera = MainCamera;
        if (camera == null) return Vector3.Zero;
        var fit = ScreenSize;
        var pixel = Vector2.Transform(new Vector2(world.X, world.Y), camera.WorldToScreen(fit));
        return ScreenToUIScreenPos(new Vector3(pixel.X, fit.WindowHeight - pixel.Y, world.Z));
    }

    /// <summary>The main camera's world point of a viewport position; zero without a main camera.</summary>
    public Vector3 GetWorldPosByViewPort(Vector3 viewport) =>
        MainCamera?.ViewportToWorld(new Vector2(viewport.X, viewport.Y)) ?? Vector3.Zero;

    /// <summary>The middle of two points in the plane.</summary>
    public Vector3 GetIntermediateLocation(Vector3 a, Vector3 b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, 0f);

    private Camera? MainCamera => World.FindRoot(MainCameraName)?.GetComponent<Camera>();

    // The window as the UI system sees it; the reference size when there is no window.
    private ScreenFit ScreenSize =>
        World.Input is UISystem ui ? ui.Fit : new ScreenFit((int)ScreenFit.ReferenceWidth, (int)ScreenFit.ReferenceHeight);
}
