/*
 * Checks the beam drawn for a colour bomb: the colour it takes from a block kind, and its flight
 * from one point to another. Beams come from the built pool of EffectPoolFixture, and the board's
 * frames drive the movement that SettingLineRenderer starts.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.UI.Effects;

[Collection(GameManagerCollection.Name)]
public class ColorBombBeamTests
{
    [Fact]
    public void A_beam_takes_the_colour_of_a_base_colour_and_keeps_its_last_for_any_other_kind()
    {
        using var f = new EffectPoolFixture();
        var beam = f.Effects.ColorBombBeamList.Get()!;
        beam.SettingColor(BlockType.OrangeBlock);
        Assert.Equal(new Vector4(1f, 0.74f, 0f, 1f), beam.color);
        // Neither kind has a base colour, so both calls must leave the orange in place.
        beam.SettingColor(BlockType.RedBlock_V);
        beam.SettingColor(BlockType.ColorBomb);
        Assert.Equal(new Vector4(1f, 0.74f, 0f, 1f), beam.color);
        // One call colours both ends of the line and the sparks at its tip.
        Assert.Equal((beam.color, beam.color, beam.color), (beam.mLineRenderer!.StartColor, beam.mLineRenderer.EndColor, beam.mEnd_Sparks!.StartColor));
        Assert.Equal(new Vector4(0.06f, 1f, 1f, 1f), ColorBombBeam.ColorOf(BlockType.BlueBlock));
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 55)]
    public void A_fired_beam_reaches_its_end_in_a_fifth_of_a_second_with_its_lightning_tiled_by_length(bool tutorial, int order)
    {
        using var f = new EffectPoolFixture();
        f.Game.isTutorialProgress = tutorial;
        var beam = f.Effects.ColorBombBeamList.Get()!;
        var (from, to) = (new Vector3(-0.2f, 0.1f, 0f), new Vector3(0.25f, -0.3f, 0f));
        beam.SetActive(true);
        beam.SettingLineRenderer(from, to);
        Assert.Equal(order, beam.mLineRenderer!.SortingOrder);
        // Six frames are 0.1 s, half the flight. Seven more make 13 frames, about 0.217 s, just
        // past the 0.2 s it takes.
        f.Board.Step(6);
        Assert.True(beam.mIsMoving);
        Assert.NotEqual(to, beam.mLineRenderer.EndPosition);
        f.Board.Step(7);
        Assert.False(beam.mIsMoving);
        Assert.Equal((from, to), (beam.mLineRenderer.StartPosition, beam.mLineRenderer.EndPosition));
        // The length is the root of 0.45² + 0.4², about 0.602, so the scale is about 0.2.
        Assert.Equal(Vector3.Distance(from, to) / 3f, beam.mLineRenderer.TextureScale.X, 5);
        f.Game.isTutorialProgress = false;
    }
}
