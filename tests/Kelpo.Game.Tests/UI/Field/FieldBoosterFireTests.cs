/*
 * Arms a booster, presses a block or a cell, and checks what fires, where and when. Armed gives
 * one item and clicks its button; index 0 is the hammer, 1 the line sweep and 2 the colour bomb.
 * The fixture records the skill calls in Actions.Fired along with their cell and time. The sweep
 * and the colour bomb fire within the press, while the hammer needs frames to be stepped, so tests
 * that expect no hit wait before they look.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The armed booster fires at the pressed block or cell: the hammer on its timeline, the line sweep and the colour bomb at once.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldBoosterFireTests
{
    /// <summary>
    /// One step in seconds, used as the unit of tolerance for the hammer's times.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Boosters count from 0 but their buttons from 1, so booster 0 is armed through BtnItem1. The
    /// assertion stops a test here if arming failed; otherwise the tests that expect nothing to
    /// fire would pass for the wrong reason.
    /// </summary>
    private static FieldInputFixture Armed(int booster)
    {
        var f = new FieldInputFixture();
        f.Gm.SetItemNum(booster, 1);
        f.Click("Bottom/BottomBar/BtnItem" + (booster + 1));
        Assert.True(f.Field.mabSK_Enable[booster]);
        return f;
    }

    [Fact]
    public void The_line_sweep_fires_once_at_the_pressed_blocks_cell_though_the_press_and_its_release_both_arrive()
    {
        using var f = Armed(1);

        f.Press(f.Block(3, 5).Node);

        // One entry in the list, not two: the first event uses up the armed booster, and the
        // second finds nothing to fire.
        Assert.Equal([("Skill_LineBomb", GameManager.GetIdx(3, 5))], f.Actions.Fired.Select(a => (a.Call, a.Cell)));
        Assert.Equal([FieldUI.eCharacterState.Happy], f.Character.States);
        Assert.False(f.Field.isSkillActive);
    }

    /// <summary>
    /// Colour blocks, the special purple one and a colour bomb are valid targets. The others, a
    /// colour-named obstacle among them, are refused.
    /// </summary>
    public static TheoryData<BlockType, bool> ColourBombTargets => new()
    {
        { BlockType.RedBlock, true },
        { BlockType.PurpleBlock_E, true },
        { BlockType.Bomb01, true },
        { BlockType.Compass, false },
        { BlockType.Artifact, false },
        { BlockType.DisBLv04, false },
        { BlockType.DisColor_Red, false },
        { BlockType.Marble_On, false },
        { BlockType.Letter_Lock, false },
        { BlockType.Letter_Unlock, false },
    };

    [Theory]
    [MemberData(nameof(ColourBombTargets))]
    public void The_colour_bomb_fires_only_at_colour_blocks_and_colour_bombs_and_otherwise_stays_armed(BlockType type, bool fires)
    {
        using var f = Armed(2);
        var block = f.Block(3, 5);
        // Changes the type in place under an armed booster, so the board is otherwise the same in
        // all rows.
        block.mType = type;

        f.Press(block.Node);

        Assert.Equal(fires ? [("Skill_RainbowBomb", GameManager.GetIdx(3, 5))] : [], f.Actions.Fired.Select(a => (a.Call, a.Cell)));
        // A refused press must not use the booster up: it stays armed exactly when nothing fired.
        Assert.Equal(!fires, f.Field.mabSK_Enable[2]);
    }

    [Fact]
    public void A_pressed_cell_takes_the_line_sweep_but_not_the_colour_bomb_which_needs_a_block()
    {
        // Each half has its own fixture, disposed before the next is built. The same cell is
        // pressed in both, so only the booster makes the difference.
        using (var f = Armed(2))
        {
            f.Press(f.Board.Cell(6, 2).Node);
            Assert.Empty(f.Actions.Fired);
        }
        using (var f = Armed(1))
        {
            f.Press(f.Board.Cell(6, 2).Node);
            Assert.Equal([("Skill_LineBomb", GameManager.GetIdx(6, 2))], f.Actions.Fired.Select(a => (a.Call, a.Cell)));
        }
    }

    /// <summary>
    /// Pairs each booster with two directions and covers all four directions, without listing every
    /// combination.
    /// </summary>
    public static TheoryData<int, TileType> MapExtensions => new()
    {
        { 0, TileType.MapExtend_Up },
        { 1, TileType.MapExtend_Down },
        { 2, TileType.MapExtend_Left },
        { 0, TileType.MapExtend_Right },
        { 1, TileType.MapExtend_Up },
        { 2, TileType.MapExtend_Right },
    };

    [Theory]
    [MemberData(nameof(MapExtensions))]
    public void No_booster_fires_at_a_map_extension_cell(int booster, TileType tile)
    {
        using var f = Armed(booster);
        // The tile belongs to the cell, while the press lands on the block standing there, so the
        // booster has to look up the cell below its target.
        f.Board.Cell(3, 5).mFType = tile;

        f.Press(f.Block(3, 5).Node);
        // A hammer would hit only after its drop and swing, so two seconds pass before the list of
        // fired skills is taken as empty.
        f.Step(120);

        Assert.Empty(f.Actions.Fired);
        Assert.True(f.Field.mabSK_Enable[booster]);
        Assert.False(f.Field.BoostHammerObj!.ActiveSelf);
    }

    public static TheoryData<string> PressWaits => new() { "board busy", "lobby loading", "booster on its way" };

    [Theory]
    [MemberData(nameof(PressWaits))]
    public void A_press_waits_for_the_board_the_lobby_and_a_booster_already_on_its_way(string wait)
    {
        using var f = Armed(1);
        // Each case upsets one condition and leaves the others as Armed left them. The strings
        // must match those in PressWaits: an unmatched one would change nothing, and the sweep
        // would fire.
        switch (wait)
        {
            case "board busy": f.Gm.mgamestate = GameState.DragWait; break;
            case "lobby loading": f.Gm.mbLoadLobbyComplete = false; break;
            case "booster on its way": f.Field.isSkillActive = true; break;
        }

        f.Press(f.Block(3, 5).Node);

        Assert.Empty(f.Actions.Fired);
        Assert.True(f.Field.mabSK_Enable[1]);
    }

    [Fact]
    public void The_hammer_drops_onto_the_cell_in_0_7_s_swings_hits_0_2_s_after_its_swing_and_goes_home_0_7_s_after_it()
    {
        using var f = Armed(0);
        var hammer = f.Field.BoostHammerObj!;
        var cell = f.Board.Cell(2, 5);
        var home = hammer.WorldPosition;
        var pressedAt = f.World.Time.GameTime;

        f.Press(f.Block(2, 5).Node);
        // A second press while the hammer is on its way. It must be ignored, which the single hit
        // at (2, 5) confirms at the end.
        f.Press(f.Block(6, 6).Node);

        Assert.True(hammer.ActiveSelf && f.Field.isSkillActive);
        // The hammer jumps to the column of the cell at once but keeps its home height, so the
        // drop that follows is straight down.
        Assert.Equal(cell.Node.WorldPosition.X, hammer.WorldPosition.X, 1e-5f);
        Assert.Equal(home.Y, hammer.WorldPosition.Y, 1e-5f);
        Assert.Equal([FieldUI.eCharacterState.Happy], f.Character.States);
        Assert.Equal(new bool[3], f.Field.Skill_Imgs.Select(n => n!.ActiveSelf));

        // 42 frames at 60 a second are the 0.7 s of the drop; the hammer is on the cell and has
        // not hit yet.
        f.Step(42);
        Assert.Equal(cell.Node.WorldPosition.Y, hammer.WorldPosition.Y, 1e-5f);
        Assert.Empty(f.Actions.Fired);

        var swing = FieldInputFixture.HammerFrames.Length / FieldInputFixture.HammerFramesPerSecond;
        f.Board.StepUntil(() => f.Actions.Fired.Count > 0);
        var hit = f.Actions.Fired.Single();
        Assert.Equal(("Skill_Pang", GameManager.GetIdx(2, 5)), (hit.Call, hit.Cell));
        // The hit falls on a whole frame and several delays add up before it, so a frame and a
        // half of difference is allowed.
        Assert.Equal(FieldUI.HammerDropTime + swing + FieldUI.HammerHitDelay, hit.At - pressedAt, Frame * 1.5);
        Assert.Single(f.Sounds.Played, p => p.Kind == SoundManager.eSoundType.Stage_Pickaxe);
        var at = cell.Node.WorldPosition;
        Assert.Equal([("ExplosionFireballBlue_noSound", at), ("Finger", at)], f.Hooks.Effects.Select(e => (e.Effect, e.Position)));
        Assert.True(f.Field.isSkillActive);

        f.Board.StepUntil(() => !f.Field.isSkillActive);
        // The return is counted from the end of the swing, as the hit is, and not from the hit
        // itself.
        Assert.Equal(FieldUI.HammerDropTime + swing + FieldUI.HammerReturnDelay, f.World.Time.GameTime - pressedAt, Frame * 1.5);
        Assert.Equal((false, FieldInputFixture.HammerHome), (hammer.ActiveSelf, hammer.LocalPosition));
        Assert.False(f.Field.BoostHammerAni!.Enabled);
        Assert.Single(f.Actions.Fired);
    }

    /// <summary>
    /// One restart during the drop and one shortly after it, at 0.85 s, when the hammer is already
    /// down but has not hit.
    /// </summary>
    public static TheoryData<double> RestartTimes => new() { 0.3, FieldUI.HammerDropTime + 0.15 };

    [Theory]
    [MemberData(nameof(RestartTimes))]
    public void A_stage_restart_calls_a_hammer_in_flight_back_before_it_hits(double restartAfter)
    {
        using var f = Armed(0);
        var hammer = f.Field.BoostHammerObj!;
        f.Press(f.Block(2, 5).Node);
        f.Step((int)Math.Round(restartAfter * 60));

        f.Gm.DeathAllBlockData();
        f.Field.StartStage();
        // Runs well past the moment the hit was due, so a timeline that survived the restart would
        // show up as a fired skill.
        f.Step(120);

        Assert.Empty(f.Actions.Fired);
        Assert.Equal((false, FieldInputFixture.HammerHome, false), (hammer.ActiveSelf, hammer.LocalPosition, f.Field.isSkillActive));
        Assert.False(f.Field.BoostHammerAni!.Enabled);
    }

    [Fact]
    public void Without_a_hammer_picture_the_hammer_hits_at_once()
    {
        using var f = Armed(0);
        // With no object to animate, the press has to fire the skill itself and clear
        // isSkillActive, or later presses would be held back.
        f.Field.BoostHammerObj = null;

        f.Press(f.Block(2, 5).Node);

        Assert.Equal([("Skill_Pang", GameManager.GetIdx(2, 5))], f.Actions.Fired.Select(a => (a.Call, a.Cell)));
        Assert.False(f.Field.isSkillActive);
    }
}
