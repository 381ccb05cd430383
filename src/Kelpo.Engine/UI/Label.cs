using System.Numerics;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// A widget that shows text in any of the game's languages, with alignment, line breaks, a width limit,
/// an outline, a shadow and a top-to-bottom gradient. Layout is redone only when text or size change.
/// </summary>
public sealed class Label : Widget
{
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    // The text, made from the characters on first read when they were set with SetText.
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private bool _fromChars;
    // Counts changes of the text, so the layout knows it is stale without comparing texts.
    private int _version;
    // Laid out as one line drawn straight from the characters.
    private bool _charLine;
    private (int Version, float Size, float Width, float Height, LabelOverflow Overflow, ITextMeasurer? Measurer) _laidOut = (-1, 0, 0, 0, 0, null);
    private float _drawSize;
    // Every ordered pair of the characters to make ready, the most the drawn size grows by, and the whole-pixel
    // sizes made ready last (none yet when Low is above High).
    private string? _prepared;
    private float _preparedScale = 1f;
    private (int Low, int High) _preparedSizes = (1, 0);

    /// <summary>The text; line breaks start new lines.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            var text = value ?? "";
            if (!_fromChars && text == _text) return;
            _text = text;
            _fromChars = false;
            _version++;
        }
    }

    /// <summary>
    /// Sets the text from characters without making a string, so a number that changes every frame allocates
    /// nothing while it fits on one line; an unchanged text changes nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Current)) return;
        if (chars.IndexOfAny('\r', '\n') >= 0)
        {
            Text = new string(chars);
            return;
        }
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(16, chars.Length * 2)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _fromChars = true;
        _text = null;
        _version++;
    }

    private ReadOnlySpan<char> Current => _fromChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>Font size in local units.</summary>
    public float FontSize { get; set; } = 30f;

    /// <summary>Extra space between lines in local units.</summary>
    public float LineSpacing { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public LabelOverflow Overflow { get; set; } = LabelOverflow.ResizeFreely;

    /// <summary>Outline colour; drawn when <see cref="OutlineWidth"/> is above 0.</summary>
    public Vector4 OutlineColor { get; set; } = new(0, 0, 0, 1);

    /// <summary>Outline thickness in local units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Shadow colour; drawn when <see cref="ShadowOffset"/> is not zero.</summary>
    public Vector4 ShadowColor { get; set; } = new(0, 0, 0, 1);

    /// <summary>Shadow offset in local units (y up).</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>When on, the fill runs from <see cref="GradientTop"/> to <see cref="GradientBottom"/>.</summary>
    public bool Gradient { get; set; }

    public Vector4 GradientTop { get; set; } = Vector4.One;

    public Vector4 GradientBottom { get; set; } = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The font size used after shrinking.</summary>
    public float EffectiveFontSize => _drawSize;

    /// <summary>
    /// Has the renderer make ready the glyphs of <paramref name="characters"/>, each beside each, at the whole-pixel
    /// size the label is drawn at and every size up to <paramref name="maxScale"/> times it (a pulse), so a number
    /// of them drawn later rasterises nothing. Done at the next drawing and again whenever the drawn size leaves
    /// that range (another window size).
    /// </summary>
    public void PrepareGlyphs(string characters, float maxScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(characters);
        var pairs = new System.Text.StringBuilder(characters.Length * characters.Length * 2);
        foreach (var first in characters)
            foreach (var second in characters) pairs.Append(first).Append(second);
        _prepared = pairs.ToString();
        _preparedScale = MathF.Max(1f, maxScale);
        _preparedSizes = (1, 0);
    }

    /// <summary>Lays the text out with <paramref name="measurer"/> now (drawing does this on its own).</summary>
    public void Layout(ITextMeasurer measurer)
    {
        var key = (_version, FontSize, Width, Height, Overflow, measurer);
        if (key == _laidOut) return;
        _lines.Clear();
        _lineWidths.Clear();
        var size = FontSize;
        _charLine = _fromChars && LayOutCharLine(measurer, size);
        if (_charLine)
        {
            _laidOut = (_version, FontSize, Width, Height, Overflow, measurer);
            return;
        }
        var wrapWidth = Overflow == LabelOverflow.ResizeFreely ? 0f : Width;
        TextWrapper.Wrap(Text, wrapWidth, size, measurer, _lines);
        if (Overflow == LabelOverflow.ShrinkContent)
        {
            while (size > 1f && !Fits(measurer, size))
            {
                size = MathF.Max(1f, size - MathF.Max(1f, size * 0.05f));
                _lines.Clear();
                TextWrapper.Wrap(Text, wrapWidth, size, measurer, _lines);
            }
        }
        if (Overflow == LabelOverflow.ClampContent)
        {
            var fitting = Math.Max(1, (int)((Height + LineSpacing) / (measurer.LineHeight(size) + LineSpacing)));
            if (_lines.Count > fitting) _lines.RemoveRange(fitting, _lines.Count - fitting);
        }
        var widest = 0f;
        foreach (var line in _lines)
        {
            var w = measurer.Measure(line, size).X;
            _lineWidths.Add(w);
            widest = MathF.Max(widest, w);
        }
        var blockHeight = BlockHeight(measurer, size, _lines.Count);
        if (Overflow == LabelOverflow.ResizeFreely) SetSize(widest, blockHeight);
        else if (Overflow == LabelOverflow.ResizeHeight) Height = blockHeight;
        _drawSize = size;
        _laidOut = (_version, FontSize, Width, Height, Overflow, measurer);
    }

    // The characters as one line, when they fit as they are; otherwise they are laid out as a text.
    private bool LayOutCharLine(ITextMeasurer measurer, float size)
    {
        var width = measurer.Measure(Current, size).X;
        var height = BlockHeight(measurer, size, 1);
        var fits = Overflow == LabelOverflow.ResizeFreely || (width <= Width && (Overflow == LabelOverflow.ResizeHeight || height <= Height));
        if (!fits) return false;
        _lineWidths.Add(width);
        if (Overflow == LabelOverflow.ResizeFreely) SetSize(width, height);
        else if (Overflow == LabelOverflow.ResizeHeight) Height = height;
        _drawSize = size;
        return true;
    }

    private int LineCount => _charLine ? 1 : _lines.Count;

    private ReadOnlySpan<char> Line(int index) => _charLine ? Current : _lines[index].AsSpan();

    protected internal override void Draw(DrawContext context)
    {
        if (Current.Length == 0) return;
        Layout(context.Measurer);
        var fill = QuadEmitter.Faded(Color, context.PanelAlpha);
        if (fill.W <= 0f) return;

        var m = context.LocalToScreen(Node);
        var pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        var rotation = MathF.Atan2(m.M12, m.M11);
        if (_prepared != null) PrepareSizes(context.Renderer, _drawSize * pixelsPerUnit);
        var lineHeight = context.Measurer.LineHeight(_drawSize);
        var rect = LocalRect;
        var blockHeight = BlockHeight(context.Measurer, _drawSize, LineCount);
        var y = (rect.Y + rect.W) * 0.5f + blockHeight * 0.5f;

        var top = Gradient ? fill * GradientTop : fill;
        var bottom = Gradient ? fill * GradientBottom : fill;
        for (var i = 0; i < LineCount; i++)
        {
            if (Line(i).Length > 0)
            {
                var x = Alignment switch
                {
                    TextAlignment.Left => rect.X,
                    TextAlignment.Right => rect.Z - _lineWidths[i],
                    _ => (rect.X + rect.Z - _lineWidths[i]) * 0.5f,
                };
                var style = new TextStyle(
                    _drawSize * pixelsPerUnit, top, bottom,
                    QuadEmitter.Faded(OutlineColor, fill.W), OutlineWidth * pixelsPerUnit,
                    QuadEmitter.Faded(ShadowColor, fill.W), new Vector2(ShadowOffset.X, -ShadowOffset.Y) * pixelsPerUnit);
                context.Renderer.DrawText(Line(i), Vector2.Transform(new Vector2(x, y), m), rotation, style);
            }
            y -= lineHeight + LineSpacing;
        }
    }

    private void PrepareSizes(IRenderer renderer, float pixelSize)
    {
        var low = (int)MathF.Round(pixelSize);
        if (low >= _preparedSizes.Low && low <= _preparedSizes.High) return;
        var high = Math.Max(low, (int)MathF.Round(pixelSize * _preparedScale));
        for (var size = low; size <= high; size++) renderer.PrepareText(_prepared, size);
        // Laying out measures at the label's own size.
        if (_drawSize < low || _drawSize > high) renderer.PrepareText(_prepared, _drawSize);
        _preparedSizes = (low, high);
    }

    private bool Fits(ITextMeasurer measurer, float size)
    {
        if (BlockHeight(measurer, size, _lines.Count) > Height) return false;
        foreach (var line in _lines)
            if (measurer.Measure(line, size).X > Width) return false;
        return true;
    }

    private float BlockHeight(ITextMeasurer measurer, float size, int lines) =>
        lines == 0 ? 0f : lines * measurer.LineHeight(size) + (lines - 1) * LineSpacing;
}
