using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>The board's blasts drive the character and its auras on the game screen; without a screen they show nothing.</summary>
public sealed class FieldBoardCharacter : IBoardCharacter
{
    public void ShowChargeAura(bool show) => GameManager.Instance.LiveField?.ShowChargeAura(show);

    public void AuraActivateOn() => GameManager.Instance.LiveField?.AuraActivateOn();

    public void SetCharacterIdleState() => GameManager.Instance.LiveField?.SetCharacterIdleState();
}
