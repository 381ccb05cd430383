using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Effects;

/// <summary>
/// A textured band between two points in world space, coloured from <see cref="StartColor"/> to
/// <see cref="EndColor"/>. The texture repeats: <see cref="TextureScale"/> tiles it along (x) and across (y)
/// the band, and <see cref="TextureOffset"/> shifts it, moving by <see cref="ScrollSpeed"/> every second of game
/// time. Its <see cref="SortingOrder"/> is its <see cref="Drawable.Depth"/>: it sorts among the drawables of
/// the panel above it, after those of lower depth and before those of higher.
/// </summary>
public sealed class LineRenderer : Drawable
{
    private Vector2 _offset;
    private Vector2 _scrollSpeed;
    private double _syncedAt = double.NaN;

    /// <summary>The first end, in world space.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>The second end, in world space.</summary>
    public Vector3 EndPosition { get; set; }

    /// <summary>Colour at the first end (rgba 0..1).</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Colour at the second end (rgba 0..1).</summary>
    public Vector4 EndColor { get; set; } = Vector4.One;

    /// <summary>Width of the band in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The picture repeated along the band; null draws it plain.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Texture repeats along and across the band.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Texture-coordinate shift, each part within [0, 1); it moves on by <see cref="ScrollSpeed"/> a second.</summary>
    public Vector2 TextureOffset
    {
        get
        {
            Sync();
            return _offset;
        }
        set
        {
            Sync();
            _offset = Wrap(value);
        }
    }

    /// <summary>Texture-coordinate units the offset moves per second of game time.</summary>
    public Vector2 ScrollSpeed
    {
        get => _scrollSpeed;
        set
        {
            Sync();
            _scrollSpeed = value;
        }
    }

    /// <summary>The draw order among the drawables of its panel; the same number as <see cref="Drawable.Depth"/>.</summary>
    public int SortingOrder
    {
        get => Depth;
        set => Depth = value;
    }

    /// <summary>Sets both ends.</summary>
    public void SetPositions(Vector3 start, Vector3 end)
    {
        StartPosition = start;
        EndPosition = end;
    }

    protected internal override void Draw(DrawContext context)
    {
        var a = new Vector2(StartPosition.X, StartPosition.Y);
        var b = new Vector2(EndPosition.X, EndPosition.Y);
        var along = b - a;
        if (along == Vector2.Zero || Width <= 0f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (Width * 0.5f);
        var start = QuadEmitter.Faded(StartColor, context.PanelAlpha);
        var end = QuadEmitter.Faded(EndColor, context.PanelAlpha);
        if (start.W <= 0f && end.W <= 0f) return;
        var offset = TextureOffset;
        var uv0 = offset;
        var uv1 = offset + TextureScale;
        var m = context.WorldToScreen;
        context.Renderer.DrawQuad(Texture ?? context.White, Texture != null,
            new QuadVertex(Vector2.Transform(a + side, m), uv0, start),
            new QuadVertex(Vector2.Transform(b + side, m), new Vector2(uv1.X, uv0.Y), end),
            new QuadVertex(Vector2.Transform(b - side, m), uv1, end),
            new QuadVertex(Vector2.Transform(a - side, m), new Vector2(uv0.X, uv1.Y), start));
    }

    /// <summary>Moves the offset on to the current game time; the scroll starts when the renderer first comes to life.</summary>
    private void Sync()
    {
        if (!IsAwake) return;
        var now = World.Time.GameTime;
        if (!double.IsNaN(_syncedAt) && _scrollSpeed != Vector2.Zero)
        {
            var elapsed = now - _syncedAt;
            _offset = new Vector2(Frac(_offset.X + _scrollSpeed.X * elapsed), Frac(_offset.Y + _scrollSpeed.Y * elapsed));
        }
        _syncedAt = now;
    }

    private static Vector2 Wrap(Vector2 v) => new(Frac(v.X), Frac(v.Y));

    private static float Frac(double value)
    {
        var f = (float)(value - Math.Floor(value));
        return f < 1f ? f : 0f;
    }
}
