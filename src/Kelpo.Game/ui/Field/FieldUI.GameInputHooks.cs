using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// The screen's input hooks as the game has them.
public partial class FieldUI
{
    /// <summary>The calls as the game has them: the game manager's popups and the board's feedback for effects.</summary>
    public sealed class GameInputHooks : IInputHooks
    {
        public void StopTwinkleProgress() => GameManager.Instance.StopTwinkleProgress();

        public void ShowPausePopup() => GameManager.Instance.ShowStagePausePopup();

        public void ShowSkillShopPopup(string sName, string sExplanation, BtnSkill eBtnSkill, int iCount, int iNum) =>
            GameManager.Instance.ShowSkillShopPopup(sName, sExplanation, eBtnSkill, iCount, iNum);

        public void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale) =>
            GameManager.Instance.BoardFeedback?.AddPangEffect(kind, position, parentScale, childScale);

        public void AddPangEffect(SBlockType kind, Vector3 position, float scale) =>
            GameManager.Instance.BoardFeedback?.AddPangEffect(kind, position, scale);

        public void AddFingerEffect(Vector3 position, float scale) => GameManager.Instance.BoardFeedback?.AddFingerEffect(position, scale);
    }
}
