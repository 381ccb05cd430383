using System.Collections;
using Kelpo.Engine.Routines;

namespace Kelpo.Game.UI;

// The auras around the character's frame: the charge while a big blast builds up, the flash when it goes off.
public partial class FieldUI
{
    /// <summary>How long the active aura shows, in game seconds.</summary>
    public const float AuraActiveTime = 0.35f;

    /// <summary>Flashes the active aura for 0.35 s; calls while it shows change nothing.</summary>
    public void AuraActivateOn()
    {
        if (Co_AuraActive is { IsRunning: true }) return;
        Co_AuraActive = StartRoutine(Co_AuraActiveOn());
    }

    /// <summary>Shows or hides the charge aura.</summary>
    public void ShowChargeAura(bool show) => Obj_Aura_Charge?.SetActive(show);

    private IEnumerator Co_AuraActiveOn()
    {
        Obj_Aura_Active?.SetActive(true);
        yield return new WaitForSeconds(AuraActiveTime);
        Obj_Aura_Active?.SetActive(false);
        Co_AuraActive = null;
    }
}
