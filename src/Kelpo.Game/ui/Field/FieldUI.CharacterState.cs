using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The character in the top bar: its states, each with the motion and speed it plays.
public partial class FieldUI
{
    /// <summary>At or below this many moves left the character's resting face is sad.</summary>
    public const int FewMoves = 5;

    /// <summary>The character's states.</summary>
    public enum eCharacterState
    {
        None = 0,
        Idle = 1,
        RandomIdle = 2,
        Happy = 3,
        Look = 4,
        Sleep = 5,
        Fever = 6,
        Sad = 7,
    }

    /// <summary>
    /// The motion a state plays and its speed; the empty name shows the rest pose, and a null speed leaves the
    /// speed as it is.
    /// </summary>
    public static (string Animation, float? Speed) CharacterMotion(eCharacterState state) => state switch
    {
        eCharacterState.Idle => ("idle1", 0.8f),
        eCharacterState.Happy or eCharacterState.Fever => ("feaver", 5f),
        eCharacterState.Sad => ("idle2", 1f),
        _ => ("", null),
    };

    /// <summary>
    /// Takes the state and plays its motion, the speed set before the name. Happy is refused while the character
    /// is in Fever, so the clear celebration keeps playing.
    /// </summary>
    public void ChangeCharacterState(eCharacterState state)
    {
        if (state == eCharacterState.Happy && mCharState == eCharacterState.Fever) return;
        mCharBeforeState = mCharState;
        mCharState = state;
        if (mCharacterAni == null) return;
        var (animation, speed) = CharacterMotion(state);
        if (speed is { } s) mCharacterAni.TimeScale = s;
        mCharacterAni.AnimationName = animation;
    }

    /// <summary>The resting face once a booster or a colour-bomb effect is over: Idle above five moves left, else Sad; never out of Fever.</summary>
    public void SetCharacterIdleState()
    {
        if (mCharState == eCharacterState.Fever) return;
        ChangeCharacterState(GameManager.Instance.miMoveCount > FewMoves ? eCharacterState.Idle : eCharacterState.Sad);
    }
}
