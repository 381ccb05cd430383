namespace Kelpo.Game.UI;

public partial class FieldUI
{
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
}
