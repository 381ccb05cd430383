/*
 * Checks how a LineRenderer scrolls its texture, turns two world points into a quad and finds its
 * place in a panel's draw order. The constructor sets up one horizontal line, red to
 * half-transparent blue, and the tests change it, step the world or draw, then read the recorded
 * quads. xUnit builds a new instance for each test, so no offset or node carries over.
 */
using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.Effects;

public class LineRendererTests
{
    private readonly EffectsFixture _fx = new();
    private readonly LineRenderer _line;

    public LineRendererTests()
    {
        _line = _fx.Node("Beam").AddComponent<LineRenderer>();
        _line.SetPositions(new Vector3(-0.25f, 0f, 0f), new Vector3(0.25f, 0f, 0f));
        // Half of this, 0.025, lies on each side of the line, which gives the corner heights
        // checked below.
        _line.Width = 0.05f;
        _line.StartColor = new Vector4(1f, 0f, 0f, 1f);
        _line.EndColor = new Vector4(0f, 0f, 1f, 0.5f);
    }

    [Fact]
    public void TheOffsetMovesByTheScrollSpeedEverySecondAndWraps()
    {
        _line.ScrollSpeed = new Vector2(0.25f, -0.5f);
        Assert.Equal(Vector2.Zero, _line.TextureOffset);

        // The offset gains speed times seconds and wraps into 0 to 1, so y goes from 0 to -0.5 and
        // reads as 0.5.
        _fx.World.Step(1f);
        Assert.Equal(new Vector2(0.25f, 0.5f), _line.TextureOffset);
        _fx.World.Step(1f);
        _fx.World.Step(1f);
        // Three seconds in all: x is 3 * 0.25 = 0.75, and y is -1.5, which wraps to 0.5 again.
        Assert.Equal(new Vector2(0.75f, 0.5f), _line.TextureOffset);

        // A new speed starts from where the offset is; game time alone moves it.
        _line.ScrollSpeed = new Vector2(1.5f, 0f);
        _fx.World.Time.TimeScale = 0f;
        _fx.World.Step(1f);
        Assert.Equal(new Vector2(0.75f, 0.5f), _line.TextureOffset);
        _fx.World.Time.TimeScale = 1f;
        // x becomes 0.75 + 1.5 * 0.5 = 1.5 and wraps to 0.5; y has no speed now and stays.
        _fx.World.Step(0.5f);
        Assert.Equal(new Vector2(0.5f, 0.5f), _line.TextureOffset);
    }

    [Fact]
    public void ItDrawsABandBetweenItsWorldPointsWithItsColoursAndTiledTexture()
    {
        var texture = new FakeTexture(32, 8);
        _line.Texture = texture;
        _line.TextureScale = new Vector2(4f, 1f);
        _line.TextureOffset = new Vector2(0.25f, 0f);
        // The node's own transform plays no part: the points are in world space.
        _line.Node.LocalScale = new Vector3(3f, 3f, 1f);
        _line.Node.LocalPosition = new Vector3(1f, 1f, 0f);

        var quad = Assert.Single(_fx.Draw());

        Assert.Same(texture, quad.Texture);
        Assert.True(quad.Repeat);
        Assert.Equal(new Vector2(-0.25f, 0.025f), EffectsFixture.ToWorld(quad.A.Position));
        Assert.Equal(new Vector2(0.25f, 0.025f), EffectsFixture.ToWorld(quad.B.Position));
        Assert.Equal(new Vector2(0.25f, -0.025f), EffectsFixture.ToWorld(quad.C.Position));
        Assert.Equal(new Vector2(-0.25f, -0.025f), EffectsFixture.ToWorld(quad.D.Position));
        // Scale multiplies and offset shifts: u runs from 0.25 to 0.25 + 4 along the line, v from
        // 0 to 1 across it.
        Assert.Equal((new Vector2(0.25f, 0f), new Vector2(4.25f, 1f)), (quad.A.Uv, quad.C.Uv));
        // D is a corner at the start and B one at the end, so both colours are covered.
        Assert.Equal((_line.StartColor, _line.EndColor), (quad.D.Color, quad.B.Color));
    }

    [Fact]
    public void WithoutATextureOrLengthItDrawsPlainOrNothing()
    {
        var plain = Assert.Single(_fx.Draw());
        Assert.Same(_fx.White, plain.Texture);
        Assert.False(plain.Repeat);

        _line.EndPosition = _line.StartPosition;
        Assert.Empty(_fx.Draw());
    }

    [Fact]
    public void ItsSortingOrderIsItsDepthAmongTheDrawablesOfItsPanel()
    {
        var board = _fx.Node("Board").AddComponent<Panel>();
        board.Depth = 5;
        var popup = _fx.Node("Popup").AddComponent<Panel>();
        popup.Depth = 6;
        var below = Widget("Below", board, depth: 10);
        var above = Widget("Above", board, depth: 60);
        var popupBack = Widget("PopupBack", popup, depth: 0);
        _line.Node.SetParent(board.Node);
        _line.SortingOrder = 55;

        var order = _fx.Draw().Select(q => q.Texture).ToList();

        Assert.Equal(55, _line.Depth);
        // Panel depth outranks drawable depth: PopupBack has depth 0 but its panel is at 6, so it
        // follows Above, at 60 in the panel at 5. The line at 55 falls between 10 and 60, and
        // shows as White because it has no texture.
        Assert.Equal([below, _fx.White, above, popupBack], order);
    }

    /// <summary>
    /// Returns the texture rather than the widget, since a recorded quad can be traced back only by
    /// its texture.
    /// </summary>
    private FakeTexture Widget(string name, Panel panel, int depth)
    {
        var texture = new FakeTexture(4, 4);
        var widget = _fx.Node(name, panel.Node).AddComponent<TextureWidget>();
        widget.Texture = texture;
        widget.Depth = depth;
        return texture;
    }
}
