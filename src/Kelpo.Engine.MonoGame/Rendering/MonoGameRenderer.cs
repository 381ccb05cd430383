using Kelpo.Engine.MonoGame.Text;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kelpo.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the UI's quads and text on a MonoGame device in one pass: everything goes through one quad
/// batch, in the order given, and the batch is sent whenever the texture, the sampler or the clip
/// changes. A frame starts with the UI area's backdrop and the letterbox bars. Colours arrive straight
/// and are drawn premultiplied, like the textures.
/// </summary>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private static readonly XnaVector2[] OutlineDirections = MakeOutlineDirections();

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly QuadBatch _batch;
    private readonly TextQuadSink _text;
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private PixelRect _clip;

    /// <summary>Creates a renderer for <paramref name="device"/> that draws text with <paramref name="fonts"/>.</summary>
    public MonoGameRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        _batch = new QuadBatch(device);
        _text = new TextQuadSink(device, _batch);
        White = MonoGameTexture.White(device);
    }

    /// <summary>The one-pixel white texture untextured quads are drawn with.</summary>
    public MonoGameTexture White { get; }

    /// <summary>The colour of the bars beside or above and below the UI area.</summary>
    public Color BarColor { get; set; } = Color.Black;

    /// <summary>The colour of the UI area under everything drawn.</summary>
    public Color BackdropColor { get; set; } = new(18, 24, 38);

    /// <summary>Draw calls sent in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame, glyphs and the letterbox bars included.</summary>
    public int Quads { get; private set; }

    /// <summary>
    /// Time spent inside the device's draw calls in the last frame: the graphics driver's share of the
    /// frame, which a software driver such as Mesa's llvmpipe spends setting up every triangle.
    /// </summary>
    public TimeSpan DriverTime { get; private set; }

    public (int Width, int Height) WindowSize =>
        (_device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);

    public void Begin()
    {
        _batch.ResetCounters();
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissored;
        _clip = Screen;
        _device.ScissorRectangle = ToRectangle(_clip);
        // The backdrop is cleared and the bars drawn over it, not the other way round: a clear costs a software
        // rasteriser little, while a quad over the whole area is blended pixel by pixel, and the bars are
        // usually thin or absent.
        _device.Clear(BackdropColor);
        var (w, h) = WindowSize;
        var area = new ScreenFit(Math.Max(1, w), Math.Max(1, h)).Area;
        Bar(0, 0, w, area.Y);
        Bar(0, area.Bottom, w, h);
        Bar(0, area.Y, area.X, area.Bottom);
        Bar(area.Right, area.Y, w, area.Bottom);
    }

    private void Bar(float left, float top, float right, float bottom)
    {
        if (right <= left || bottom <= top) return;
        var bar = BarColor;
        _batch.Add(White.Texture, SamplerState.LinearClamp,
            Vertex(left, top, 0, 0, bar), Vertex(right, top, 1, 0, bar),
            Vertex(right, bottom, 1, 1, bar), Vertex(left, bottom, 0, 1, bar));
    }

    public void SetClip(PixelRect clip)
    {
        clip = clip.Intersect(Screen);
        if (clip == _clip) return;
        _batch.Flush();
        _clip = clip;
        _device.ScissorRectangle = ToRectangle(clip);
    }

    public void DrawQuad(ITexture texture, bool repeat, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (OutsideClip(a.Position, b.Position, c.Position, d.Position)) return;
        _batch.Add(Unwrap(texture), repeat ? SamplerState.LinearWrap : SamplerState.LinearClamp,
            Vertex(a), Vertex(b), Vertex(c), Vertex(d));
    }

    public void DrawText(ReadOnlySpan<char> text, System.Numerics.Vector2 origin, float rotationRadians, in TextStyle style)
    {
        if (_clip.IsEmpty || text.Length == 0 || style.PixelSize <= 0f) return;
        var (font, scale) = _fonts.Get(text, style.PixelSize);
        _text.Lay(font, scale, text);
        var pivot = new XnaVector2(origin.X, origin.Y);
        var (sin, cos) = MathF.SinCos(rotationRadians);

        if (style.ShadowPixels != System.Numerics.Vector2.Zero && style.ShadowColor.W > 0f)
        {
            var shadow = Premultiplied(style.ShadowColor);
            _text.Emit(pivot + new XnaVector2(style.ShadowPixels.X, style.ShadowPixels.Y), pivot, cos, sin, shadow, shadow);
        }
        if (style.OutlinePixels > 0f && style.OutlineColor.W > 0f)
        {
            var outline = Premultiplied(style.OutlineColor);
            foreach (var direction in OutlineDirections)
                _text.Emit(pivot + direction * style.OutlinePixels, pivot, cos, sin, outline, outline);
        }
        _text.Emit(pivot, pivot, cos, sin, Premultiplied(style.Top), Premultiplied(style.Bottom));
    }

    // Laid out as for drawing, so FontStashSharp rasterises the glyphs into its atlas and caches their kerning.
    public void PrepareText(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.Length == 0 || pixelSize <= 0f) return;
        var (font, scale) = _fonts.Get(text, pixelSize);
        _text.Lay(font, scale, text);
    }

    public void End()
    {
        _batch.Flush();
        DrawCalls = _batch.DrawCalls;
        Quads = _batch.Quads;
        DriverTime = _batch.DriverTime;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissored.Dispose();
        White.Dispose();
    }

    private PixelRect Screen
    {
        get
        {
            var (w, h) = WindowSize;
            return new PixelRect(0, 0, w, h);
        }
    }

    /// <summary>True when the quad's bounding box misses the clip, so the driver need not see it.</summary>
    private bool OutsideClip(System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c, System.Numerics.Vector2 d) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) <= _clip.X
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) >= _clip.Right
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) <= _clip.Y
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) >= _clip.Bottom;

    private Texture2D Unwrap(ITexture texture) => texture switch
    {
        MonoGameTexture t => t.Texture,
        null => throw new ArgumentNullException(nameof(texture)),
        _ => throw new ArgumentException($"{texture.GetType().Name} is not a texture of this device.", nameof(texture)),
    };

    private static Rectangle ToRectangle(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static VertexPositionColorTexture Vertex(in QuadVertex v) =>
        new(new Vector3(v.Position.X, v.Position.Y, 0f), Premultiplied(v.Color), new XnaVector2(v.Uv.X, v.Uv.Y));

    private static VertexPositionColorTexture Vertex(float x, float y, float u, float v, Color color) =>
        new(new Vector3(x, y, 0f), color, new XnaVector2(u, v));

    private static Color Premultiplied(System.Numerics.Vector4 c)
    {
        var a = Math.Clamp(c.W, 0f, 1f);
        return new Color(c.X * a, c.Y * a, c.Z * a, a);
    }

    private static XnaVector2[] MakeOutlineDirections()
    {
        var directions = new XnaVector2[8];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = i * MathF.PI / 4f;
            directions[i] = new XnaVector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }
}
