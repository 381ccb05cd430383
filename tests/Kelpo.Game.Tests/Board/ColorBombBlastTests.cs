/*
 * Fires colour bombs on a built board and checks, frame by frame, the beams, explosions, sounds,
 * character calls and the iColorBombPang counter. Build makes the board and puts recording fakes
 * in the game's hooks, Fire colours the bomb and sets it off, and each test then steps the board
 * and reads the records. Times in seconds become frame counts through FramesFor, and recorded
 * frames are compared relative to the frame of firing. The counter is above zero while a blast
 * runs, and writing it also drives the start sound and the loop.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class ColorBombBlastTests
{
    // The beams taken and the colour-bomb effects shown, with the frame each came in.
    private sealed class Effects(BoardHarness board, IBoardFeedback inner) : IBoardFeedback
    {
        public List<(long Frame, Vector3 To, BlockType Colour)> Beams { get; } = new();
        public List<long> Explosions { get; } = new();
        public List<Beam> Taken { get; } = new();
        public Node? Ani { get; private set; }

        public sealed class Beam(Effects owner) : IColorBombBeam
        {
            public bool Active { get; private set; }
            /// <summary>
            /// Holds the end point until SettingColor records the beam, so the line has to be set
            /// before the colour; the other way round the record would carry a zero vector.
            /// </summary>
            private Vector3 _to;

            public void SetActive(bool active) => Active = active;

            public void SettingLineRenderer(Vector3 startPos, Vector3 endPos) => _to = endPos;

            public void SettingColor(BlockType type) => owner.Beams.Add((owner.Now, _to, type));
        }

        /// <summary>
        /// The world's running frame count, not the time since firing; tests subtract Fired.Frame
        /// from it.
        /// </summary>
        private long Now => board.World.Time.FrameCount;

        /// <summary>
        /// Hands out a new beam for each call and keeps it, so a test can check afterwards that all
        /// of them were switched off.
        /// </summary>
        public IColorBombBeam? TakeColorBombBeam()
        {
            var beam = new Beam(this);
            Taken.Add(beam);
            return beam;
        }

        /// <summary>
        /// Builds a bare node with one child named after the first animation part, and keeps it so
        /// a test can see that the blast hides it at the end. The position is not used.
        /// </summary>
        public Node? AddColorBombSpriteAni(Vector3 position)
        {
            Ani = board.World.CreateNode("ColorBombSpriteAni");
            board.World.CreateNode(BlockData.ColorBombAniParts[0], Ani);
            return Ani;
        }

        public void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale)
        {
            // Notes the frame of this one kind of effect as an explosion, then passes the call on
            // like the others, so the inner feedback still receives it.
            if (kind == EffectType.ExplosionFireballBlue_noSound) Explosions.Add(Now);
            inner.AddPangEffect(kind, position, parentScale, childScale);
        }

        public void AddPangEffect(BlockType type, Vector3 position, float scale) => inner.AddPangEffect(type, position, scale);
        public void AddPangEffect(SBlockType kind, Vector3 position, float scale) => inner.AddPangEffect(kind, position, scale);
        public void AddMarbleCollect(Vector3 position) => inner.AddMarbleCollect(position);
        public void AddPangBombEffect(Vector3 position) => inner.AddPangBombEffect(position);
        public void AddPangBombX2Effect(Vector3 position) => inner.AddPangBombX2Effect(position);
        public void AddColorBombEffect(Vector3 position) => inner.AddColorBombEffect(position);
        public void FlinchBlockScaleSBlock(BlockData block) => inner.FlinchBlockScaleSBlock(block);
        public void FlinchBlockScaleDouble(Node node) => inner.FlinchBlockScaleDouble(node);
        public void FlinchBlockBombpang(BlockData block) => inner.FlinchBlockBombpang(block);
        public void FlinchBlockScaleBombBombPang(BlockData block) => inner.FlinchBlockScaleBombBombPang(block);
        public void OffAllEffect() => inner.OffAllEffect();
    }

    // The character's auras and faces, in order, with the frame each came in.
    private sealed class Character(BoardHarness board) : IBoardCharacter
    {
        public List<(string Call, long Frame)> Calls { get; } = new();

        public void ShowChargeAura(bool show) => Calls.Add((show ? "charge on" : "charge off", board.World.Time.FrameCount));

        public void AuraActivateOn() => Calls.Add(("aura", board.World.Time.FrameCount));

        public void SetCharacterIdleState() => Calls.Add(("idle", board.World.Time.FrameCount));
    }

    /// <summary>
    /// Copies made by "with" share one board, so disposing any one of them disposes the board for
    /// all.
    /// </summary>
    private sealed record Fired(BoardHarness Board, MatchHooksFake Hooks, Effects Effects, Character Character, BlockData Bomb, long Frame) : IDisposable
    {
        public void Dispose() => Board.Dispose();
    }

    private static Fired Build(string rows, string? front = null)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows, front)));
        var hooks = MatchHooksFake.InstallIn(board.Game);
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        // The recorder wraps the hooks and is assigned after they are installed, so feedback calls
        // reach it first and then the hooks' own log.
        var effects = new Effects(board, hooks);
        board.Game.BoardFeedback = effects;
        var character = new Character(board);
        board.Game.BoardCharacter = character;
        // The bomb and the frame are placeholders until Fire fills them in; a test that uses Build
        // alone must not read them.
        return new Fired(board, hooks, effects, character, null!, 0);
    }

    // The colour bomb at (x, y) takes a colour and fires, as a swap with a plain block of that colour does.
    private static Fired Fire(Fired built, int x, int y, BlockType colour)
    {
        var bomb = built.Board.Block(x, y)!;
        // The colour has to be in place before ColorBombPang, since it decides which blocks are
        // hit: red here makes the three R blocks the targets.
        bomb.mType = colour;
        bomb.ColorBombPang(SBlockType.None);
        // No step runs between the call and this reading, so an offset of 0 means the very frame
        // of firing.
        return built with { Bomb = bomb, Frame = built.Board.World.Time.FrameCount };
    }

    /// <summary>
    /// Columns are x and rows are y, both from 0: the bomb is at (4, 3) and the reds at (1, 1), (7,
    /// 4) and (2, 6), which is also their order when the board is read row by row.
    /// </summary>
    private const string ThreeReds = """
        .........
        .R.......
        .........
        ....b....
        .......R.
        .........
        ..R......
        """;

    [Fact]
    public void Three_targets_get_their_beams_at_0_0_1_and_0_19_s_in_board_order_and_blow_up_together_at_1_7271_s()
    {
        using var fired = Fire(Build(ThreeReds), 4, 3, BlockType.RedBlock);
        var board = fired.Board;
        // The blocks are taken before stepping, while their cells still hold them.
        var reds = new[] { board.Block(1, 1)!, board.Block(7, 4)!, board.Block(2, 6)! };

        board.Step(BoardHarness.FramesFor(1.7271) + 1);

        // The gaps are not equal: 0.1 s to the second beam, then 0.09 s to the third.
        Assert.Equal(new long[] { 0, BoardHarness.FramesFor(0.1), BoardHarness.FramesFor(0.19) }, fired.Effects.Beams.Select(b => b.Frame - fired.Frame));
        Assert.Equal(reds.Select(r => r.Node.WorldPosition), fired.Effects.Beams.Select(b => b.To));
        Assert.All(fired.Effects.Beams, b => Assert.Equal(BlockType.RedBlock, b.Colour));
        // Three equal frames mean one explosion for each target, all in the same frame, however
        // far apart their beams came.
        Assert.Equal(Enumerable.Repeat((long)BoardHarness.FramesFor(1.7271), 3), fired.Effects.Explosions.Select(f => f - fired.Frame));
        Assert.All(reds, r => Assert.False(r.bColorBombTarget));
        Assert.All(fired.Effects.Taken, b => Assert.False(b.Active));
        Assert.False(fired.Effects.Ani!.ActiveSelf);
        var explosion = fired.Frame + BoardHarness.FramesFor(1.7271);
        // The list is compared in order, so within the explosion frame the charge aura must go off
        // before the other aura and the idle face come.
        Assert.Equal([("charge on", fired.Frame), ("charge off", explosion), ("aura", explosion), ("idle", explosion)], fired.Character.Calls);
    }

    [Fact]
    public void The_explosion_kills_each_target_with_its_splash_and_the_spent_bomb_releases_the_board()
    {
        using var fired = Fire(Build(ThreeReds), 4, 3, BlockType.RedBlock);
        var board = fired.Board;
        var reds = new[] { board.Block(1, 1)!, board.Block(7, 4)!, board.Block(2, 6)! };
        var counts = new List<int>();
        // Two steps beyond the explosion, to see that the counter stays at 0 once it gets there.
        for (var f = 1; f <= BoardHarness.FramesFor(1.7271) + 2; f++)
        {
            board.Step();
            counts.Add(board.Game.iColorBombPang);
        }

        // With N frames up to the explosion there are N + 2 readings: N - 1 ones, then three
        // zeros. The counter therefore falls in step N itself, the frame of the explosion.
        Assert.Equal(Enumerable.Repeat(1, BoardHarness.FramesFor(1.7271) - 1).Concat(Enumerable.Repeat(0, 3)), counts);
        Assert.All(reds, r => Assert.Equal(BlockData.BlockState.Death, r.mState));
        // The targets splash as they die, then the spent bomb as a plain block.
        Assert.Equal(["Splash 1,1", "Splash 7,4", "Splash 2,6", "Splash 4,3"], fired.Hooks.Starting("Splash"));
        Assert.Equal(BlockData.BlockState.Death, fired.Bomb.mState);
        Assert.Equal(SBlockType.None, fired.Bomb.mSType);
        Assert.Equal(3, fired.Hooks.Calls.Count(c => c == "Sound Matching_BombX2_Explosion"));
        Assert.Equal(["Sound Stage_ColorbombStart", "Sound Use_ColorBomb", "Sound loop on"],
            fired.Hooks.Starting("Sound").Take(3));
        // The filter drops all other calls, so this checks the order of these three and that each
        // comes once.
        Assert.Equal(["Sound Matching_ColorBombX2", "Effect ColorBomb_AfterParticle", "Sound loop off"],
            fired.Hooks.Calls.Where(c => c is "Sound Matching_ColorBombX2" or "Effect ColorBomb_AfterParticle" or "Sound loop off"));
    }

    [Fact]
    public void Dead_blocks_stay_and_nothing_falls_while_the_colour_bomb_runs()
    {
        using var fired = Fire(Build(ThreeReds), 4, 3, BlockType.RedBlock);
        var board = fired.Board;
        var dead = board.Kill(0, 8);
        board.Wake();
        var above = board.Block(0, 7)!;
        // 1.5 s is short of the 1.7271 s the blast takes, so the bomb still holds the board when
        // the cells are checked.
        board.Step(BoardHarness.FramesFor(1.5));

        Assert.Equal(BlockData.BlockState.Death, dead.mState);
        Assert.Equal(GameManager.GetIdx(0, 7), above.miCellIdx);
    }

    [Fact]
    public void Without_targets_it_waits_1_7_s_and_ends_normally()
    {
        using var fired = Fire(Build("....b...."), 4, 0, BlockType.PurpleBlock);
        var board = fired.Board;
        // Stops one frame short, so that the single step after it pins the end to the exact frame.
        board.Step(BoardHarness.FramesFor(1.7) - 1);
        Assert.Equal(1, board.Game.iColorBombPang);
        board.Step();

        Assert.Equal(0, board.Game.iColorBombPang);
        Assert.Empty(fired.Effects.Beams);
        Assert.Equal(BlockData.BlockState.Death, fired.Bomb.mState);
    }

    [Fact]
    public void A_target_under_a_front_tile_keeps_its_place_and_the_tile_takes_a_plain_hit()
    {
        // Every cell gets "0" but (7, 4), which gets the number of PrisonLv2 as text; the red
        // block there is still a target of the beams.
        var front = MapFixture.Grid("0", (7, 4, ((int)TileType.PrisonLv2).ToString(CultureInfo.InvariantCulture)));
        using var fired = Fire(Build(ThreeReds, front), 4, 3, BlockType.RedBlock);
        var jailed = fired.Board.Block(7, 4)!;
        fired.Board.Step(BoardHarness.FramesFor(1.7271) + 1);

        Assert.Equal(["FrontDeath 7,4 PrisonLv2"], fired.Hooks.Starting("FrontDeath"));
        // The tile takes the hit in the block's place, yet the target mark is cleared as for the
        // blocks that die.
        Assert.NotEqual(BlockData.BlockState.Death, jailed.mState);
        Assert.False(jailed.bColorBombTarget);
    }

    [Fact]
    public void Blocks_of_another_map_are_not_targets()
    {
        var built = Build(ThreeReds);
        // Must be set before firing, because the first beam is already taken in the firing frame.
        // Two of the three reds are left as targets.
        built.Board.Block(7, 4)!.miNo = 1;
        using var fired = Fire(built, 4, 3, BlockType.RedBlock);
        fired.Board.Step(BoardHarness.FramesFor(1.8) + 1);

        Assert.Equal(2, fired.Effects.Beams.Count);
    }

    [Fact]
    public void Two_colour_bombs_at_once_drive_the_counter_1_2_1_0_and_the_start_sound_and_loop_follow_each_1()
    {
        var built = Build("""
            .R.......
            ....b....
            .........
            ....b....
            .P.....P.
            """);
        // Not in a using: the second Fired shares this board and disposes it.
        var first = Fire(built, 4, 1, BlockType.RedBlock);
        var values = new List<int> { built.Board.Game.iColorBombPang };
        built.Board.Step(10);
        using var second = Fire(first, 4, 3, BlockType.PurpleBlock);
        values.Add(second.Board.Game.iColorBombPang);
        for (var f = 0; f < 200; f++)
        {
            second.Board.Step();
            // Notes changes, not frames, so the list shows the path of the counter whatever the
            // length of each blast.
            if (second.Board.Game.iColorBombPang != values[^1]) values.Add(second.Board.Game.iColorBombPang);
        }

        Assert.Equal([1, 2, 1, 0], values);
        // The start sound and loop come twice because the counter is written as 1 twice: on the
        // way up from 0 and on the way down from 2. The write of 2 adds nothing.
        Assert.Equal(["Sound Use_ColorBomb", "Sound loop on", "Sound Use_ColorBomb", "Sound loop on", "Sound loop off"],
            second.Hooks.Calls.Where(c => c is "Sound Use_ColorBomb" or "Sound loop on" or "Sound loop off"));
    }

    public static TheoryData<int, string> CounterWrites => new()
    {
        { 1, "Sound Use_ColorBomb|Sound loop on" },
        { 2, "" },
        { 0, "Sound loop off" },
        { 3, "" },
        { -1, "" },
    };

    [Theory]
    [MemberData(nameof(CounterWrites))]
    public void Writing_the_counter_plays_the_start_sound_and_loop_at_exactly_1_and_stops_the_loop_at_0(int value, string sounds)
    {
        using var built = Build("");
        // Drops what building the board logged, so the log holds just what the write below causes.
        built.Hooks.Calls.Clear();
        built.Board.Game.iColorBombPang = value;

        Assert.Equal(value, built.Board.Game.icolorbombpang);
        // Compares the whole log, so a call of another kind would fail the test too.
        Assert.Equal(sounds.Split('|', StringSplitOptions.RemoveEmptyEntries), built.Hooks.Calls);
    }

    [Fact]
    public void A_stage_reset_during_the_beams_stops_the_blast_and_its_loop()
    {
        using var fired = Fire(Build(ThreeReds), 4, 3, BlockType.RedBlock);
        // 0.15 s falls between the second beam at 0.1 s and the third at 0.19 s, so the reset hits
        // a blast with a beam still to come.
        fired.Board.Step(BoardHarness.FramesFor(0.15));
        fired.Board.Rebuild();
        // Forgets the beams from before the reset; one that still comes in the next 2 s would
        // belong to a blast that outlived it. The explosions need no clearing, as none is due by
        // 0.15 s.
        fired.Effects.Beams.Clear();
        fired.Board.Step(BoardHarness.FramesFor(2));

        Assert.Equal(0, fired.Board.Game.iColorBombPang);
        Assert.Empty(fired.Effects.Beams);
        Assert.Empty(fired.Effects.Explosions);
        Assert.Equal("Sound loop off", fired.Hooks.Starting("Sound loop").Last());
    }

    [Fact]
    public void A_stage_reset_stops_the_blast_even_when_the_blocks_were_not_put_back_first()
    {
        using var fired = Fire(Build(ThreeReds), 4, 3, BlockType.RedBlock);
        fired.Board.Step(BoardHarness.FramesFor(0.15));
        // Calls the reset directly instead of going through Rebuild, so the blast must be stopped
        // by the reset itself.
        fired.Board.Game.ResetStage();
        fired.Board.Step(BoardHarness.FramesFor(2));

        Assert.Equal(0, fired.Board.Game.iColorBombPang);
        Assert.Empty(fired.Effects.Explosions);
        // As the last call, it also shows that the aura and idle calls of a finished blast do not
        // follow.
        Assert.Equal("charge off", fired.Character.Calls[^1].Call);
        Assert.Contains("Effects off", fired.Hooks.Calls);
    }

    [Fact]
    public void A_quarter_turned_block_spins_270_degrees_more_in_0_2_s()
    {
        using var built = Build("R");
        var block = built.Board.Block(0, 0)!;
        block.Node.LocalRotation = 90f;
        block.SpinBlock270(5f);
        built.Board.Step(BoardHarness.FramesFor(0.2));

        // 90 + 270 = 360: the turn adds to the starting angle, and the result is not wrapped round
        // to 0.
        Assert.Equal(360f, block.Node.LocalRotation, 3);
    }
}
