using System.Numerics;

namespace Kelpo.Engine.Rendering;

/// <summary>
/// One sprite of an atlas: its rectangle in the sheet (pixels, y down), its pivot (0..1, y up) and the
/// border widths left, bottom, right, top that a sliced sprite keeps unstretched.
/// </summary>
public sealed record AtlasSprite(string Name, PixelRect Rect, Vector2 Pivot, Vector4 Border);
