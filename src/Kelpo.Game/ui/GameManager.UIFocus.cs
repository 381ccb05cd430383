using System.Collections;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Core;

// The UI focus stack: only its top receives clicks and the back key.
public sealed partial class GameManager
{
    /// <summary>Real seconds an animated popup stays after it leaves the stack, while its "Close" state plays.</summary>
    public const float AnimatedPopupDestroyDelay = 0.2f;

    public void PushUIFocus(Node obj) => mUIFocusStack.Push(obj);

    /// <summary>Pops the top; nothing when the stack is empty.</summary>
    public void PopUIFocus() => mUIFocusStack.TryPop(out _);

    /// <summary>The top, or null when the stack is empty.</summary>
    public Node? PeekUIFocus() => mUIFocusStack.TryPeek(out var top) ? top : null;

    public void ClearUIFocusStack() => mUIFocusStack.Clear();

    public int GetCountUIFocusStack() => mUIFocusStack.Count;

    /// <summary>True when the back key went down in this frame and <paramref name="obj"/> is the top of the stack.</summary>
    public bool GetBackKeyDown(Node obj) => World.Input is UISystem { BackKeyWentDown: true } && PeekUIFocus() == obj;

    /// <summary>
    /// Closes the top of the stack, whichever popup asked. An animated popup leaves the stack at once and is
    /// destroyed <see cref="AnimatedPopupDestroyDelay"/> s of real time later, when the back key comes back;
    /// any other is popped and destroyed at once and the back key comes back. With <paramref name="bFadeOff"/>
    /// the popup dim goes off at once, also when another popup stays open below.
    /// </summary>
    public void HidePopup(bool bFadeOff)
    {
        var top = PeekUIFocus();
        if (top == null) return;
        if (top.HasComponent<Animator>())
        {
            StartRoutine(Co_HidePopup(top));
        }
        else
        {
            PopUIFocus();
            UIContainer.mbEnableBackKey = true;
            top.Destroy();
        }
        if (bFadeOff) PopupFadeOff();
    }

    private IEnumerator Co_HidePopup(Node popup)
    {
        PopUIFocus();
        yield return new WaitForSecondsRealtime(AnimatedPopupDestroyDelay);
        UIContainer.mbEnableBackKey = true;
        popup.Destroy();
    }
}
