namespace Kelpo.Game.Board;

/// <summary>The game screen's character and its auras, as the board's blasts drive them.</summary>
public interface IBoardCharacter
{
    /// <summary>Shows or hides the charge aura around the character.</summary>
    void ShowChargeAura(bool show);

    /// <summary>Flashes the character's active aura.</summary>
    void AuraActivateOn();

    /// <summary>The character's resting face once a blast or booster is over.</summary>
    void SetCharacterIdleState();
}
