using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// How the 720 x 1280 UI area sits in a window: scaled to fit whole and centred, with bars on the
/// sides or above and below. UI coordinates have their origin at the centre and y up; window pixels
/// have their origin top-left and y down.
/// </summary>
public readonly record struct ScreenFit(int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>UI units per world unit; the UI root is scaled by its inverse.</summary>
    public const float UnitsPerWorldUnit = 640f;

    /// <summary>Window pixels per UI unit.</summary>
    public float Scale => MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);

    /// <summary>The window pixel at the UI origin.</summary>
    public Vector2 Centre => new(WindowWidth * 0.5f, WindowHeight * 0.5f);

    /// <summary>The UI area in window pixels; outside it are the bars.</summary>
    public PixelRect Area
    {
        get
        {
            var w = (int)MathF.Round(ReferenceWidth * Scale);
            var h = (int)MathF.Round(ReferenceHeight * Scale);
            return new PixelRect((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
        }
    }

    /// <summary>A window pixel as a UI position.</summary>
    public Vector2 ScreenToUI(Vector2 pixel) => new((pixel.X - Centre.X) / Scale, (Centre.Y - pixel.Y) / Scale);

    /// <summary>A UI position as a window pixel.</summary>
    public Vector2 UIToScreen(Vector2 ui) => new(Centre.X + ui.X * Scale, Centre.Y - ui.Y * Scale);

    /// <summary>A length in window pixels as UI units.</summary>
    public float PixelsToUI(float pixels) => pixels / Scale;
}
