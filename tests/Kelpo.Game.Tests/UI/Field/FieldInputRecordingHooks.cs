using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The screen's calls into the rest of the game, recorded by name in the order made.</summary>
internal sealed class FieldInputRecordingHooks : FieldUI.IInputHooks
{
    public List<string> Calls { get; } = new();

    /// <summary>The skill-shop offers opened, in order.</summary>
    public List<(string Name, string Text, BtnSkill Skill, int Price, int Count)> ShopOffers { get; } = new();

    /// <summary>The effects shown, with where and at what scales.</summary>
    public List<(string Effect, Vector3 Position, float Scale)> Effects { get; } = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public void StopTwinkleProgress() => Calls.Add(nameof(StopTwinkleProgress));

    public void ShowPausePopup() => Calls.Add(nameof(ShowPausePopup));

    public void ShowSkillShopPopup(string sName, string sExplanation, BtnSkill eBtnSkill, int iCount, int iNum)
    {
        Calls.Add(nameof(ShowSkillShopPopup));
        ShopOffers.Add((sName, sExplanation, eBtnSkill, iCount, iNum));
    }

    public void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) =>
        Effects.Add((kind.ToString(), position, childScale));

    public void AddPangEffect(SBlockType kind, Vector3 position, float scale) => Effects.Add(("S" + kind, position, scale));

    public void AddFingerEffect(Vector3 position, float scale) => Effects.Add(("Finger", position, scale));
}
