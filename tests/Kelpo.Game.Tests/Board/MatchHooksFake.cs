/*
 * Stands in for the five interfaces through which the board reaches blasts, tile damage, missions,
 * effects and sound, so that a test can read what the board asked for. InstallIn puts one instance
 * behind all five, which keeps their calls in one shared list and in the order they were made.
 * Most methods only write a text; the queries answer from properties that a test may set. Since
 * the fake applies no damage itself, a tile or block changes only through the board's own code or
 * through FrontHit.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Records every call the match check and a death make outside the board's own rules, in order, as short
/// texts ("LinePang 3,4", "Sound Matching_Normal 1", "Score 10"), and keeps the score and the block-mission
/// counters.
/// </summary>
public sealed class MatchHooksFake : IBlockBlasts, ITileDamage, IMissionProgress, IBoardFeedback, IBoardSound
{
    /// <summary>
    /// The texts are compared literally by the tests, so a change of wording here breaks assertions
    /// in the match tests.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// The sum of the amounts given to UpdateMission_Score, starting from zero for each fake.
    /// </summary>
    public int Score { get; private set; }

    /// <summary>
    /// One counter for each of the three mission slots, with indexes 0 to 2; another index throws.
    /// </summary>
    public int[] BlockCounts { get; } = new int[3];

    /// <summary>The shot a bubble shooter takes from the pool; none unless a test gives one.</summary>
    public Kelpo.Game.UI.Effects.CBezierCurve? Shot { get; set; }

    /// <summary>
    /// Hands out the same Shot on each call and leaves no entry in Calls.
    /// </summary>
    public Kelpo.Game.UI.Effects.CBezierCurve? TakeBubbleShot() => Shot;

    /// <summary>
    /// Call this before the board acts, because what happened earlier is not recorded. Each call
    /// makes a fresh fake, so a second one on the same game starts with an empty list and a zero
    /// score.
    /// </summary>
    public static MatchHooksFake InstallIn(GameManager gm)
    {
        var fake = new MatchHooksFake();
        gm.SpecialBlasts = fake;
        gm.TileDamage = fake;
        gm.MissionProgress = fake;
        gm.BoardFeedback = fake;
        gm.BoardSound = fake;
        return fake;
    }

    /// <summary>
    /// Matches by prefix, so a short prefix gathers several kinds: "Flinch" also finds
    /// FlinchDouble, FlinchBomb and FlinchBombBomb, and "Splash" also finds SplashCheck. The result
    /// is lazy and reads Calls when it is enumerated.
    /// </summary>
    public IEnumerable<string> Starting(string prefix) => Calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Turns the cell index into column and row on a board nine cells wide: index 39 gives 39 % 9 =
    /// 3 and 39 / 9 = 4, written "3,4".
    /// </summary>
    private static string At(BlockData block) => $"{block.miCellIdx % 9},{block.miCellIdx / 9}";

    /// <summary>
    /// Uses the cell's own coordinates but gives the same "x,y" form, so block and cell texts can
    /// be compared with each other.
    /// </summary>
    private static string At(CellData cell) => $"{cell.miX},{cell.miY}";

    public void LinePang(BlockData block) => Calls.Add($"LinePang {At(block)}");

    public void BombPang(BlockData block) => Calls.Add($"BombPang {At(block)}");

    public void ColorBombPang(BlockData block, SBlockType partner) => Calls.Add($"ColorBombPang {At(block)} {block.mType}");

    /// <summary>What a front tile's hit does to the cell besides being recorded; nothing unless given.</summary>
    public Action<CellData> FrontHit { get; set; } = _ => { };

    public void FrontDeath(CellData cell, bool isSBlock, SkillType skillCheck, BlockType colorCheck)
    {
        // Written before FrontHit runs, so the text holds the tile as the board handed it over,
        // even if the hit then removes it. The skill is added only when there is one, which keeps
        // the plain hit short: "FrontDeath 3,4 PrisonLv1".
        Calls.Add(skillCheck == SkillType.None ? $"FrontDeath {At(cell)} {cell.mFType}" : $"FrontDeath {At(cell)} {cell.mFType} {skillCheck}");
        // The only place where a hit can change the cell. With the default action the tile
        // survives, which is how a test keeps a prison standing.
        FrontHit(cell);
    }

    public void BackDeath(CellData cell) => Calls.Add($"BackDeath {At(cell)}");

    public void JewelTileProgress(CellData cell) => Calls.Add($"JewelTile {At(cell)}");

    /// <summary>Whether every blast reaches a jewel tile and every cell it hits may turn into one; false unless set.</summary>
    public bool Jewels { get; set; }

    /// <summary>
    /// This query and the three after it give the one answer in Jewels, whatever cell, block or
    /// kind is asked about.
    /// </summary>
    public bool CheckPossibleBreeding(CellData cell) => Jewels;

    public bool IsExistJewelTileBlockInSBlockPang(BlockData block, SBlockType type) => Jewels;

    public bool IsExistJewelTileBlockInSBlockPang(BlockData block) => Jewels;

    public bool IsExistbJewelTileBlockInSpecialPang(BlockData block, SPangType type) => Jewels;

    public void SplashCheck(int index, BlockData block) => Calls.Add($"SplashCheck {index % 9},{index / 9}");

    public void SearchNearSplashTileAndBlock(BlockData block, int index) => Calls.Add($"Splash {index % 9},{index / 9}");

    public void UpdateMission_Score(int iAdd)
    {
        // The amount is both added up and written down, so a test can check the total or, from the
        // single "Score" texts, the order of the deaths.
        Score += iAdd;
        Calls.Add($"Score {iAdd}");
    }

    public void CheckMissionBlockEffect(MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX) =>
        Calls.Add($"Mission {missionType} {blockType}");

    public void SendMissionBlockEffect(int slot, MissionType missionType, BlockType blockType, TileType paintType, Vector3 position, int iX) =>
        Calls.Add($"Mission {missionType} {blockType} slot {slot}");

    /// <summary>
    /// The counters are read and raised without a text, so tests look at BlockCounts for them and
    /// not at Calls.
    /// </summary>
    public int GetMissionBlockCount(int index) => BlockCounts[index];

    public void PlusMissionBlockCount(int index) => BlockCounts[index]++;

    public void AddPangEffect(BlockType type, Vector3 position, float scale) => Calls.Add($"Effect {type}");

    public void AddPangEffect(SBlockType kind, Vector3 position, float scale) => Calls.Add($"Effect {kind}");

    public void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) => Calls.Add($"Effect {kind}");

    public void AddMarbleCollect(Vector3 position) => Calls.Add("Effect marble_collect");

    public void AddPangBombEffect(Vector3 position) => Calls.Add("Effect Bomb_Blast");

    public void AddPangBombX2Effect(Vector3 position) => Calls.Add("Effect BombBomb_Blast");

    /// <summary>
    /// Null means there is no sprite to animate. The call is not recorded, and the same holds for
    /// TakeColorBombBeam below.
    /// </summary>
    public Kelpo.Engine.Nodes.Node? AddColorBombSpriteAni(Vector3 position) => null;

    public void AddColorBombEffect(Vector3 position) => Calls.Add("Effect ColorBomb_AfterParticle");

    public IColorBombBeam? TakeColorBombBeam() => null;

    public void OffAllEffect() => Calls.Add("Effects off");

    /// <summary>Where the idle twinkles showed, in order.</summary>
    public List<Vector3> Twinkles { get; } = new();

    /// <summary>
    /// Kept apart from Calls because a twinkle is judged by its position, which the texts of the
    /// other effects leave out.
    /// </summary>
    public void AddTwinkleEffect(Vector3 position) => Twinkles.Add(position);

    public void FlinchBlockScaleDouble(Kelpo.Engine.Nodes.Node node) => Calls.Add("FlinchDouble");

    public void FlinchBlockBombpang(BlockData block) => Calls.Add($"FlinchBomb {At(block)}");

    public void FlinchBlockScaleBombBombPang(BlockData block) => Calls.Add($"FlinchBombBomb {At(block)}");

    public void FlinchBlockScaleSBlock(BlockData block) => Calls.Add($"Flinch {At(block)}");

    /// <summary>
    /// Only the kind is written, without the pitch; Trace in MatchMergeTests depends on the exact
    /// text "Sound Matching_Normal".
    /// </summary>
    public void Play(SoundManager.eSoundType kind, float pitch) => Calls.Add($"Sound {kind}");

    public void PlayColorBombLoopSound() => Calls.Add("Sound loop on");

    public void StopColorBombLoopSound() => Calls.Add("Sound loop off");

    public void ResetSoundCount() => Calls.Add("Sound counts reset");
}
