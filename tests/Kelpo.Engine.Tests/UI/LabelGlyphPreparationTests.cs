using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Tests.Effects;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

/// <summary>
/// A label given characters to prepare has the renderer make them ready, each beside each, at every whole-pixel
/// size it is drawn at up to its largest scale, once per range of sizes.
/// </summary>
public class LabelGlyphPreparationTests
{
    private readonly UIFixture _ui = new();
    private readonly PreparingRenderer _renderer = new();
    private readonly FakeTexture _white = new(1, 1);

    private Label NewLabel(string text)
    {
        var label = _ui.Node("Label").AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = text;
        return label;
    }

    private List<(string Text, float Size)> DrawAtScale(Label label, float scale)
    {
        label.Node.LocalScale = new Vector3(scale, scale, 1f);
        _renderer.Prepared.Clear();
        _ui.UI.Draw(_renderer, _white);
        return [.. _renderer.Prepared];
    }

    [Fact]
    public void Every_pair_is_made_ready_at_each_size_of_the_pulse_once()
    {
        var label = NewLabel("12");
        label.PrepareGlyphs("12", 1.12f);

        // 40 px at rest up to 44.8 at the top of the pulse, each of its whole-pixel sizes.
        var first = DrawAtScale(label, 1f);
        Assert.Equal([("11122122", 40f), ("11122122", 41f), ("11122122", 42f), ("11122122", 43f), ("11122122", 44f), ("11122122", 45f)], first);
        // Within the pulse nothing more is asked.
        Assert.Empty(DrawAtScale(label, 1.06f));
        Assert.Empty(DrawAtScale(label, 1.12f));
        // Drawn twice as large (another window size): 80 to 89.6 px, and the size layout measures at.
        var larger = DrawAtScale(label, 2f);
        Assert.Equal([.. Enumerable.Range(80, 11).Select(s => ("11122122", (float)s)), ("11122122", 40f)], larger);
    }

    [Fact]
    public void A_label_given_nothing_to_prepare_asks_for_nothing() => Assert.Empty(DrawAtScale(NewLabel("12"), 1f));

    private sealed class PreparingRenderer : IRenderer
    {
        public List<(string Text, float Size)> Prepared { get; } = new();

        public (int Width, int Height) WindowSize => (720, 1280);

        public void Begin() { }

        public void SetClip(PixelRect clip) { }

        public void DrawQuad(ITexture texture, bool repeat, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d) { }

        public void DrawText(ReadOnlySpan<char> text, Vector2 origin, float rotationRadians, in TextStyle style) { }

        public void PrepareText(ReadOnlySpan<char> text, float pixelSize) => Prepared.Add((new string(text), pixelSize));

        public void End() { }
    }
}
