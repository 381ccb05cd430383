/*
 * Compares Label.SetText, which takes characters, with the string Text property, by laying labels
 * out with a counting measurer. One test checks that both routes give the same size and effective
 * font size in each overflow mode listed. The other uses the measurer's call count to tell whether
 * a text change made the label measure again. NewLabel gives both the same font size of 20, at
 * which a character is 10 wide.
 */
using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

/// <summary>A label's text set from characters lays out as the same text set as a string does.</summary>
public class LabelCharTextTests
{
    private readonly UIFixture _ui = new();
    private readonly CountingMeasurer _measurer = new();

    private Label NewLabel(LabelOverflow overflow, float width, float height)
    {
        var label = _ui.Node("Label").AddComponent<Label>();
        label.Overflow = overflow;
        label.SetSize(width, height);
        label.FontSize = 20f;
        return label;
    }

    /// <summary>
    /// Columns are overflow mode, box width, box height and text. At 10 per character "1,234,567"
    /// needs 90, so it overflows a box of 40, while "99+" needs 30 and fits in 300.
    /// </summary>
    public static TheoryData<LabelOverflow, float, float, string> Texts => new()
    {
        { LabelOverflow.ResizeFreely, 100f, 30f, "1,234,567" },
        { LabelOverflow.ShrinkContent, 300f, 30f, "1,234" },
        // Too wide for the box: shrunk as a text would be.
        { LabelOverflow.ShrinkContent, 40f, 30f, "1,234,567" },
        { LabelOverflow.ClampContent, 40f, 30f, "12 345 678" },
        { LabelOverflow.ResizeHeight, 40f, 10f, "12 345 678" },
        { LabelOverflow.ResizeHeight, 300f, 10f, "99+" },
        { LabelOverflow.ResizeFreely, 100f, 30f, "two\nlines" },
        { LabelOverflow.ResizeFreely, 100f, 30f, "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Characters_lay_out_as_the_same_string_does(LabelOverflow overflow, float width, float height, string text)
    {
        var fromString = NewLabel(overflow, width, height);
        fromString.Text = text;
        fromString.Layout(_measurer);
        var fromChars = NewLabel(overflow, width, height);
        // Laying out another text first means SetText has to replace a finished layout, not just
        // fill an empty label.
        fromChars.Text = "placeholder";
        fromChars.Layout(_measurer);
        fromChars.SetText(text.AsSpan());
        fromChars.Layout(_measurer);

        Assert.Equal(text, fromChars.Text);
        Assert.Equal((fromString.Width, fromString.Height, fromString.EffectiveFontSize),
            (fromChars.Width, fromChars.Height, fromChars.EffectiveFontSize));
    }

    [Fact]
    public void Unchanged_characters_keep_the_layout_and_a_string_replaces_them()
    {
        var label = NewLabel(LabelOverflow.ResizeFreely, 100f, 30f);
        Span<char> digits = stackalloc char[8];
        "1,000".AsSpan().CopyTo(digits);
        // Only the five written characters are passed; the whole buffer of eight would make a
        // longer text.
        label.SetText(digits[..5]);
        label.Layout(_measurer);
        var measured = _measurer.Calls;

        label.SetText("1,000");
        label.Layout(_measurer);
        // Equal content must not cost a measurement, even though it comes from a different buffer.
        Assert.Equal(measured, _measurer.Calls);

        // The characters were copied: changing the caller's buffer changes nothing until set again.
        "2,000".AsSpan().CopyTo(digits);
        Assert.Equal("1,000", label.Text);
        label.SetText(digits[..5]);
        label.Layout(_measurer);
        Assert.Equal(("2,000", 5 * 10f), (label.Text, label.Width));

        label.Text = "replaced";
        label.Layout(_measurer);
        Assert.Equal(("replaced", 8 * 10f), (label.Text, label.Width));
        label.SetText("replaced");
        // Two more calls than the baseline: the layouts of "2,000" and "replaced" account for
        // both, and setting equal characters adds none.
        Assert.Equal(measured + 2, _measurer.Calls);
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly MonospaceMeasurer _inner = new();

        public int Calls { get; private set; }

        public Vector2 Measure(ReadOnlySpan<char> text, float pixelSize)
        {
            // Counts text measurements only; line height queries pass through uncounted.
            Calls++;
            return _inner.Measure(text, pixelSize);
        }

        public float LineHeight(float pixelSize) => _inner.LineHeight(pixelSize);
    }
}
