/*
 * Checks how character states turn into motions, faces and auras on the opened game screen. Some
 * tests set a state directly through FieldUI.ChangeCharacterState, others go through the game
 * manager's BoardCharacter, which ends up changing the same FieldUI. State, motion name and speed
 * can be read right after a call, whereas faces and the timed aura need frames from Step.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using State = Kelpo.Game.UI.FieldUI.eCharacterState;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The character on the game screen's layout: its states with their motions and speeds, its resting face and its aura.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldCharacterTests
{
    public static TheoryData<State, string, float> Motions => new()
    {
        { State.Idle, "idle1", 0.8f },
        { State.Happy, "feaver", 5f },
        { State.Fever, "feaver", 5f },
        { State.Sad, "idle2", 1f },
        // No motion: the rest pose, at the speed the character had.
        { State.None, "", 1f },
        { State.RandomIdle, "", 1f },
        { State.Look, "", 1f },
        { State.Sleep, "", 1f },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Each_state_plays_its_motion_at_its_speed(State state, string motion, float speed)
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        // Starting from Sad fixes both the expected previous state and the speed of 1 that states
        // without a motion keep. The Sad row therefore goes from Sad to Sad and still expects Sad
        // as the previous state.
        field.ChangeCharacterState(State.Sad);

        field.ChangeCharacterState(state);

        Assert.Equal((state, State.Sad), (field.mCharState, field.mCharBeforeState));
        Assert.Equal(motion, field.mCharacterAni!.AnimationName);
        Assert.Equal(speed, field.mCharacterAni.TimeScale);
    }

    [Fact]
    public void Happy_is_refused_in_fever_so_the_fever_motion_keeps_playing()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        field.ChangeCharacterState(State.Idle);
        field.ChangeCharacterState(State.Fever);
        // Ten frames move the motion off its start. Happy and Fever share the motion "feaver", so
        // its name could not reveal a restart; a time that keeps growing does.
        screen.Step(10);
        var time = field.mCharacterAni!.AnimationTime;

        field.ChangeCharacterState(State.Happy);
        screen.Step();

        Assert.Equal((State.Fever, State.Idle), (field.mCharState, field.mCharBeforeState));
        Assert.True(field.mCharacterAni.AnimationTime > time);
    }

    /// <summary>
    /// The rows at 6 and 5 moves stand on either side of the limit. Fever is tried at 20 and at 3
    /// moves, so neither side of the limit may end it.
    /// </summary>
    [Theory]
    [InlineData(State.Happy, 6, State.Idle)]
    [InlineData(State.Happy, 5, State.Sad)]
    [InlineData(State.Idle, 0, State.Sad)]
    [InlineData(State.Sad, 20, State.Idle)]
    [InlineData(State.Fever, 20, State.Fever)]
    [InlineData(State.Fever, 3, State.Fever)]
    public void The_resting_face_is_idle_above_five_moves_and_sad_at_five_or_fewer_but_never_leaves_fever(State before, int moves, State after)
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        field.ChangeCharacterState(before);
        screen.Gm.miMoveCount = moves;

        screen.Gm.BoardCharacter!.SetCharacterIdleState();

        Assert.Equal(after, field.mCharState);
    }

    [Fact]
    public void The_sad_motion_shows_the_sad_face_and_the_idle_motion_brings_the_glad_face_back()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        var face = field.mCharacterAni!.Node.Find("Body/Face")!;
        field.ChangeCharacterState(State.Idle);
        // The faces are switched by the playing motion, not by the state change itself, so frames
        // must pass before they are read.
        screen.Step(30);

        field.ChangeCharacterState(State.Sad);
        screen.Step(30);
        var sad = (face.Find("Glad")!.ActiveSelf, face.Find("Sad")!.ActiveSelf);
        field.ChangeCharacterState(State.Idle);
        screen.Step();

        Assert.Equal((false, true), sad);
        Assert.Equal((true, false), (face.Find("Glad")!.ActiveSelf, face.Find("Sad")!.ActiveSelf));
    }

    [Fact]
    public void Two_flashes_within_its_time_show_the_aura_once_from_the_first_and_a_later_one_shows_it_again()
    {
        using var screen = new GameScreenFixture();
        var field = screen.Field;
        var aura = field.Obj_Aura_Active!;
        var character = screen.Gm.BoardCharacter!;

        character.AuraActivateOn();
        screen.Step(10);
        character.AuraActivateOn();
        var shown = new List<bool>();
        // Frames 11 to 20 should show the aura and frames 21 and 22 should not. Had the second
        // call at frame 10 restarted the 21 frames, the aura would have stayed on until frame 31.
        for (var frame = 11; frame <= 22; frame++)
        {
            screen.Step();
            shown.Add(aura.ActiveSelf);
        }

        // 0.35 s is frame 21 after the first call.
        Assert.Equal(Enumerable.Range(11, 12).Select(frame => frame < BoardHarness.FramesFor(FieldUI.AuraActiveTime)), shown);
        // The cleared handle marks the flash as finished, which lets the next call show the aura
        // again.
        Assert.Null(field.Co_AuraActive);
        character.AuraActivateOn();
        Assert.True(aura.ActiveSelf);
    }

    [Fact]
    public void The_charge_aura_shows_while_a_blast_builds_up()
    {
        using var screen = new GameScreenFixture();
        var charge = screen.Field.Obj_Aura_Charge!;

        screen.Gm.BoardCharacter!.ShowChargeAura(true);
        // Read before the aura is switched off again; no frame is stepped, so both switches must
        // act at once.
        var during = charge.ActiveSelf;
        screen.Gm.BoardCharacter.ShowChargeAura(false);

        Assert.True(during);
        Assert.False(charge.ActiveSelf);
    }
}
