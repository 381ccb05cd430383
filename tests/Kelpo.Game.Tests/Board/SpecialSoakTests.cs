using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Random swaps on random boards strewn with line blocks, bombs and colour bombs: every turn ends in InputWait
/// within 15 s of game time with both blast counters at 0, nothing left merging, dying or waiting for a kind,
/// and every projectile back in its pool.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class SpecialSoakTests
{
    private const int Boards = 20;
    private const int SwapsPerBoard = 100;
    private const int FramesPerTurnAtMost = 15 * 60;
    private const int SpecialsPerBoard = 14;

    private static readonly Direction[] Directions = [Direction.Left, Direction.Right, Direction.Up, Direction.Down];

    // A swap that involves a special fires it: a colour bomb takes its partner's colour and fires against
    // it, any other special dies and fires its own kind.
    private sealed class FiringSwaps : ITurnHooks
    {
        private readonly GameTurnHooks _game = new();

        public void SetSBlockPangData()
        {
            var gm = GameManager.Instance;
            gm.mSPang = SPangType.None;
            var dragged = gm.GetBlockData(gm.miMovedIdx1)!;
            var partner = gm.GetBlockData(gm.miMovedIdx2)!;
            if (dragged.mSType == SBlockType.ColorBomb && partner.mSType != SBlockType.ColorBomb) FireColourBomb(dragged, partner);
            else if (partner.mSType == SBlockType.ColorBomb && dragged.mSType != SBlockType.ColorBomb) FireColourBomb(partner, dragged);
            else
            {
                dragged.Death(true, false, false);
                partner.Death(true, false, false);
            }
        }

        private static void FireColourBomb(BlockData bomb, BlockData partner)
        {
            bomb.mType = partner.mType;
            GameManager.Instance.SpecialBlasts.ColorBombPang(bomb, SBlockType.None);
        }

        public void CheckMatch() => _game.CheckMatch();
        public void CheckShake() => _game.CheckShake();
        public void UpdateScore() => _game.UpdateScore();
        public void CheckMissionBlockQueue() => _game.CheckMissionBlockQueue();
        public void RewardedAdHandOff() => _game.RewardedAdHandOff();
        public void CheckMissionState() => _game.CheckMissionState();
        public void FewMovePopupCheck() => _game.FewMovePopupCheck();
        public void ProgressTwinkleBlock() => _game.ProgressTwinkleBlock();
        public void HintClear(bool _mbHintPause) => _game.HintClear(_mbHintPause);
        public void ConveyerCheck() => _game.ConveyerCheck();
        public void GimmickCheck() => _game.GimmickCheck();
        public void ResetComboLight() => _game.ResetComboLight();
        public void UpdateText() => _game.UpdateText();
    }

    // Random colours with specials of the five board colours and colour bombs strewn over them.
    private static string StrewnSpecials(Random random)
    {
        var cells = new List<(int, int, string)>();
        while (cells.Count < SpecialsPerBoard)
        {
            var (x, y) = (random.Next(9), random.Next(9));
            if (cells.Any(c => (c.Item1, c.Item2) == (x, y))) continue;
            var kind = random.Next(4);
            var type = kind == 3 ? BlockType.Bomb01 : BoardObjects.Colours[random.Next(5)] + 1 + kind;
            cells.Add((x, y, ((int)type).ToString(CultureInfo.InvariantCulture)));
        }
        return MapFixture.Grid("0", cells.ToArray());
    }

    // Every other drag starts on a special, so that swaps fire them often.
    private static (int X, int Y) PickCell(GameManager gm, Random random)
    {
        var specials = new List<int>();
        if (random.Next(2) == 0)
            for (var i = 0; i < gm.mBlockDataList.Count; i++)
                if (gm.mBlockDataList[i] is { mSType: not SBlockType.None, miCellIdx: >= 0 } block && gm.IsOnMapInPlay(block))
                    specials.Add(block.miCellIdx);
        var index = specials.Count > 0 ? specials[random.Next(specials.Count)] : random.Next(GameManager.CellCount);
        return (index % 9, index / 9);
    }

    [Fact]
    public void Two_thousand_random_swaps_with_specials_each_end_their_turn_at_rest_within_15_s()
    {
        var random = new Random(23);
        var fired = 0;
        for (var n = 0; n < Boards; n++)
        {
            using var board = BoardHarness.Build(new StageFixture(new MapFixture { Moves = 1000, Block = StrewnSpecials(random) }), seed: n);
            var gm = board.Game;
            MatchHooksFake.InstallIn(gm);
            gm.TurnHooks = new FiringSwaps();
            var blasts = new CountingBlasts(new BlockOwnBlasts());
            gm.SpecialBlasts = blasts;
            gm.mgamestate = GameManager.GameState.InputWait;

            for (var swap = 0; swap < SwapsPerBoard;)
            {
                var (x, y) = PickCell(gm, random);
                if (!board.Drag(x, y, Directions[random.Next(4)])) continue;
                swap++;
                var at = $"Board {n}, swap {swap}";
                board.StepUntil(() => gm.mgamestate == GameManager.GameState.InputWait, FramesPerTurnAtMost);
                Assert.True((gm.iSpecialPang, gm.icolorbombpang, gm.mTombBlockCnt) == (0, 0, 0),
                    $"{at}: the counters are left at {gm.iSpecialPang}, {gm.icolorbombpang}, {gm.mTombBlockCnt}.");
                for (var i = 0; i < gm.mBlockDataList.Count; i++)
                {
                    var block = gm.mBlockDataList[i];
                    Assert.False(block.mState is BlockData.BlockState.GoTomb or BlockData.BlockState.Death || block.mbWaitChange,
                        $"{at}: the block on {block.miCellIdx} is left {block.mState}.");
                }
                foreach (var ring in new[] { gm.mPangBlockDataRingBuffer, gm.mPangBlock2DataRingBuffer, gm.mPangBombDataRingBuffer, gm.mPangBomb2DataRingBuffer })
                    Assert.All(ring.mDataList, p => Assert.Equal(PangBlock.PBlockState.None, p.mState));
            }
            fired += blasts.Count;
        }
        // The soak is only worth its time if the specials really fire.
        Assert.True(fired > Boards * SpecialsPerBoard / 2, $"Only {fired} specials fired.");
    }

    private sealed class CountingBlasts(IBlockBlasts inner) : IBlockBlasts
    {
        public int Count { get; private set; }

        public void LinePang(BlockData block)
        {
            Count++;
            inner.LinePang(block);
        }

        public void BombPang(BlockData block)
        {
            Count++;
            inner.BombPang(block);
        }

        public void ColorBombPang(BlockData block, SBlockType partner)
        {
            Count++;
            inner.ColorBombPang(block, partner);
        }
    }
}
