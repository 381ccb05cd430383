/*
 * Checks how a block's type, kind, state and sprites follow from the value it is given. A table of
 * layer values covers placing: each case builds a board with that value at (4, 4) and reads the
 * block back. The other two tests work on a block of a default board. One gives it a new life
 * through SetData, and the other shakes it and checks that it returns to its place.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>How a placed block splits its layer value into type and kind, and how it shows them.</summary>
[Collection(GameManagerCollection.Name)]
public class BlockLookTests
{
    public record LookCase(string Value, BlockType Type, SBlockType Kind, string BaseSprite, float BaseSize, int Frame, float Fps, bool Spark)
    {
        /// <summary>
        /// Names a case by its layer value, which differs from row to row, instead of the full list
        /// of fields a record would print.
        /// </summary>
        public override string ToString() => Value;
    }

    // Frame -1: the frame sprite is hidden and the base sprite shown; otherwise the reverse.
    public static TheoryData<LookCase> Looks => new()
    {
        new("1", BlockType.RedBlock, SBlockType.None, "Red", 68, -1, 0, false),
        new("2", BlockType.RedBlock, SBlockType.VLine, "RedVertical", 68, 9, 8, false),
        new("3", BlockType.RedBlock, SBlockType.HLine, "RedHorizontal", 68, 8, 8, false),
        new("26", BlockType.BlueBlock, SBlockType.VLine, "BlueVertical", 68, 1, 8, false),
        new("21", BlockType.GreenBlock, SBlockType.HLine, "GreenHorizontal", 68, 2, 8, false),
        new("4", BlockType.RedBlock, SBlockType.Bomb, "RedFrame", 68, -1, 0, true),
        new("5", BlockType.RedBlock, SBlockType.Count, "Red", 68, -1, 0, false),
        new("36", BlockType.PurpleBlock, SBlockType.None, "Purple", 68, -1, 0, false),
        new("37", BlockType.Bomb01, SBlockType.ColorBomb, "ColorBomb", 68, 12, 40, false),
        new("48", BlockType.Bomb01, SBlockType.ColorBomb, "ColorBomb", 68, 12, 40, false),
        new("57", BlockType.Marble_On, SBlockType.None, "", 75, 14, 20, false),
        new("59", BlockType.Marble_Off, SBlockType.None, "Marble_Off", 75, -1, 0, false),
        new("41", BlockType.DisBLv01, SBlockType.None, "DisBlock", 68, -1, 0, false),
    };

    /// <summary>
    /// One row does not mean one look per value: 37 and 48 both give the same colour bomb.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void A_placed_block_takes_its_type_and_kind_from_the_layer_and_shows_them(LookCase look)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = MapFixture.Grid("0", (4, 4, look.Value)) }));
        var block = board.Block(4, 4)!;

        Assert.Equal((look.Type, look.Kind, BlockData.BlockState.Wait), (block.mType, block.mSType, block.mState));
        // Base sprites are square, so one size serves for width and height: 75 for the two marbles
        // and 68 for the rest.
        Assert.Equal((look.BaseSize, look.BaseSize, 5, 5), (block.mImgBase.Width, block.mImgBase.Height, block.mImgBase.Depth, block.mImgFrameSprite.Depth));
        Assert.Equal(look.Spark, block.mBombSpark.ActiveSelf);
        // A still block shows its base sprite alone, and the animation checks further down do not
        // apply to it.
        if (look.Frame < 0)
        {
            Assert.Equal((true, look.BaseSprite, false), (block.mImgBase.Node.ActiveSelf, block.mImgBase.SpriteName, block.mImgFrameSprite.Node.ActiveSelf));
            return;
        }
        Assert.Equal((false, true), (block.mImgBase.Node.ActiveSelf, block.mImgFrameSprite.Node.ActiveSelf));
        // The frame sprite is 75 wide even where the base sprite is 68.
        Assert.Equal((BoardObjects.FrameSprite(look.Frame), 75f, look.Fps), (block.mImgFrameSprite.SpriteName, block.mImgFrameSprite.Width, block.mImgFrameSpriteAni.FramesPerSecond));
        // The hidden base sprite still carries its name and is checked as well, except in the
        // Marble_On row, which gives none.
        if (look.BaseSprite.Length > 0) Assert.Equal(look.BaseSprite, block.mImgBase.SpriteName);
    }

    [Fact]
    public void A_block_placed_as_Empty_is_dead_at_once_and_a_new_life_clears_what_the_last_one_left()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var block = board.Block(1, 1)!;
        // Everything from here to the alpha is set to a value a fresh block would not have.
        // Without that, the checks after the second SetData would pass even if it reset nothing.
        block.mbWaitChange = true;
        block.bounceCheck = true;
        block.miProtectCount = 3;
        block.mTombChildList.Add(board.Block(2, 2)!);
        block.StartShakeBlockObj();
        block.Node.LocalScale = new System.Numerics.Vector3(2f);
        block.mImgBase.Alpha = 0.2f;

        // The same cell index is passed again, so only the type changes. The block is dead without
        // a frame being stepped.
        block.SetData(0, block.miCellIdx, BlockType.Empty);
        Assert.Equal(BlockData.BlockState.Death, block.mState);

        // A second SetData brings the dead block back to waiting. The protect count returns to -1,
        // not 0, and the shake started above is off.
        block.SetData(0, block.miCellIdx, BlockType.OrangeBlock_B);
        Assert.Equal((BlockData.BlockState.Wait, false, false, -1, 0, false), (block.mState, block.mbWaitChange, block.bounceCheck, block.miProtectCount, block.mTombChildList.Count, block.mbShake));
        Assert.Equal((System.Numerics.Vector3.One, 1f, BlockData.NoMove), (block.Node.LocalScale, block.mImgBase.Alpha, block.miMoveIdx));
    }

    [Fact]
    public void A_shuffle_shake_stays_within_two_units_and_puts_the_block_back_where_it_was()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var block = board.Block(5, 5)!;
        // The resting place is noted before the shake starts, because both the range check and the
        // final comparison measure from it.
        var place = block.Node.LocalPosition;
        block.StartShakeBlockObj();

        var moved = false;
        for (var frame = 0; frame < 20; frame++)
        {
            board.Step();
            // Distance is taken from the resting place and not from the last frame, so small steps
            // cannot add up to a drift.
            Assert.InRange(System.Numerics.Vector3.Distance(place, block.Node.LocalPosition), 0f, 2f);
            // One displaced frame is enough to set this. Without it, a shake that never moved the
            // block would pass the other checks.
            moved |= block.Node.LocalPosition != place;
        }
        block.StopShakeBlock();

        Assert.True(moved);
        // The comparison has no tolerance, so stopping must restore the exact position.
        Assert.Equal(place, block.Node.LocalPosition);
    }
}
