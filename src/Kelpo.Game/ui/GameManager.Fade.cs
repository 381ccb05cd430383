using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The full-screen fade and the popup dim under "Loading Root/Fade". Their timers run on the engine's own timers,
// on real time, so neither the pause nor a game-wide cancel of tweens can leave the screen covered and the
// back key off.
public sealed partial class GameManager
{
    /// <summary>The full-screen fade; looked up on first use and kept.</summary>
    public TextureWidget? mImgFade;

    /// <summary>The popup dim; looked up on first use and kept.</summary>
    public TextureWidget? mImgPopupFade;

    /// <summary>True once the fade texture has been looked up and is showing; the back key is ignored meanwhile.</summary>
    public bool IsFadeShowing => mImgFade.IsAlive() && mImgFade.Node.ActiveInHierarchy;

    /// <summary>
    /// Covers the screen: the fade's alpha runs from where it is to <paramref name="fadeDeep"/> / 256 over
    /// <paramref name="time"/> s of real time, cancelling earlier tweens on it. The back key is off and
    /// <see cref="fadeInEnd"/> false until it ends; the fade then stays, so the back key stays ignored.
    /// </summary>
    public void ActivateFadeIn(float time, float fadeDeep)
    {
        UIContainer.mbEnableBackKey = false;
        fadeInEnd = false;
        mImgFade ??= FindFadeTexture(PersistentRoots.FadePath);
        var node = mImgFade?.Node;
        if (node != null)
        {
            node.SetActive(true);
            World.Tweens.KillOwner(node, complete: false);
            World.EngineTimers.KillOwner(node, complete: false);
        }
        RunFade(time, fadeDeep / 256f, () =>
        {
            fadeInEnd = true;
            UIContainer.mbEnableBackKey = true;
        });
    }

    /// <summary>
    /// Uncovers the screen: the fade's alpha runs from where it is to 0 over <paramref name="time"/> s of real
    /// time, then the fade is switched off and the back key comes back. A fade-in still running is not cancelled.
    /// </summary>
    public void ActivateFadeOut(float time)
    {
        UIContainer.mbEnableBackKey = false;
        if (mImgFade == null)
        {
            mImgFade = FindFadeTexture(PersistentRoots.FadePath);
            mImgFade?.SetSize(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
        }
        RunFade(time, 0f, () =>
        {
            UIContainer.mbEnableBackKey = true;
            mImgFade?.Node.SetActive(false);
            OnFadeOutEnd();
        });
    }

    /// <summary>Shows the popup dim.</summary>
    public void PopupFadeOn() => SetPopupFade(on: true);

    /// <summary>Hides the popup dim.</summary>
    public void PopupFadeOff() => SetPopupFade(on: false);

    // The alpha moves linearly from its value when the fade starts to the target; a missing texture still
    // runs the timer, so the fade ends.
    private void RunFade(float time, float target, Action end)
    {
        var start = mImgFade?.Alpha ?? 0f;
        World.EngineTimers.Value(0f, 1f, time, f =>
            {
                if (mImgFade.IsAlive()) mImgFade.Alpha = start + (target - start) * f;
            })
            .SetRealtime()
            .SetOwner(mImgFade?.Node)
            .OnComplete(end);
    }

    private void SetPopupFade(bool on)
    {
        mImgPopupFade ??= FindFadeTexture(PersistentRoots.PopupFadePath);
        mImgPopupFade?.Node.SetActive(on);
    }

    private TextureWidget? FindFadeTexture(string path) => World.Find(path)?.GetComponent<TextureWidget>();
}
