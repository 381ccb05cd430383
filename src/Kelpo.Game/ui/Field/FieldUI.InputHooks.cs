using System.Numerics;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

// What the screen's input and boosters call in the rest of the game.
public partial class FieldUI
{
    /// <summary>What the screen's input and boosters call in the rest of the game.</summary>
    public IInputHooks InputHooks { get; set; } = new GameInputHooks();

    /// <summary>
    /// What the screen's input and boosters call in the rest of the game: the idle twinkle, the pause popup, the
    /// skill shop and the effects of a fired booster.
    /// </summary>
    public interface IInputHooks
    {
        void StopTwinkleProgress();

        /// <summary>Opens the pause popup with the lobby, retry and next callbacks of a stage result.</summary>
        void ShowPausePopup();

        /// <summary>Opens the skill shop offering <paramref name="iNum"/> of a booster for <paramref name="iCount"/> coins.</summary>
        void ShowSkillShopPopup(string sName, string sExplanation, BtnSkill eBtnSkill, int iCount, int iNum);

        /// <summary>A pooled effect of a kind; a scale of 0 leaves the object's or its children's scale as it is.</summary>
        void AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale);

        /// <summary>The pooled effect of a special kind, its parts scaled to <paramref name="scale"/>.</summary>
        void AddPangEffect(SBlockType kind, Vector3 position, float scale);

        /// <summary>The booster's finger effect, its parts scaled to <paramref name="scale"/>.</summary>
        void AddFingerEffect(Vector3 position, float scale);
    }
}
