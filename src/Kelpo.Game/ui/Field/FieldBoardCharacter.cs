using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>The board's blasts drive the character and its auras on the game screen; without a screen they show nothing.</summary>
public sealed class FieldBoardCharacter : IBoardCharacter
{
    public void ShowChargeAura(bool show) => Field()?.ShowChargeAura(show);

    public void AuraActivateOn() => Field()?.AuraActivateOn();

    public void SetCharacterIdleState() => Field()?.SetCharacterIdleState();

    private static FieldUI? Field() => GameManager.Instance.mFieldUI is { } field && field.IsAlive() ? field : null;
}
