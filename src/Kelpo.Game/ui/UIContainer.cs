using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The base of every screen and popup: a component on the root object of a UI layout. Only the top of
/// <see cref="GameManager.mUIFocusStack"/> receives clicks and the back key. Subclasses override the
/// handlers below; their overrides of the creation hook, the first-frame hook, <see cref="OnBackKey"/> and
/// <see cref="ChangeLanguage"/> call the base last.
/// </summary>
public abstract partial class UIContainer : Behaviour
{
    /// <summary>A popup's close callback: <c>CB_Close</c>, which calls <see cref="GameManager.HidePopup"/>.</summary>
    public delegate void CloseCallback();

    /// <summary>Size of a popup's "BackSprite", which covers the screen and takes the taps meant for what is below.</summary>
    public static readonly Vector2 BackSpriteSize = new(1500f, 2600f);

    /// <summary>The animator state a closing popup plays.</summary>
    public const string CloseState = "Close";

    // ShowInit raises a popup over a focused UI whose panel is at least this deep.
    private const int RaiseFromDepth = 11;
    private const int FadeAboveFocus = 3;
    private const int PanelAboveFocus = 5;

    /// <summary>One switch for the whole game: back-key events are delivered only while it is true.</summary>
    public static bool mbEnableBackKey = true;

    /// <summary>The callback handed to the last accepted <see cref="Close"/>.</summary>
    public CloseCallback? mCloseCallback;

    /// <summary>The popup's opening tween, set in the layout; null on layouts without one.</summary>
    public UITweener? mTween;

    /// <summary>Set by the first finished opening of <see cref="mTween"/>.</summary>
    public bool mbAwake;

    /// <summary>True from the accepted <see cref="Close"/> until the next <see cref="ShowInit"/>; clicks are dropped meanwhile.</summary>
    public bool mbClose;

    /// <summary>The popup's own dim layer with a panel, set in the layout; raised with the popup by <see cref="ShowInit"/>.</summary>
    public Node? fade;

    /// <summary>Creation hook: sizes the "BackSprite" and plays the opening tween, then shows the texts in the current language.</summary>
    protected override void OnCreated()
    {
        if (mTween != null)
        {
            Node.Find("BackSprite")?.GetComponent<Sprite>()?.SetSize(BackSpriteSize.X, BackSpriteSize.Y);
            mTween.PlayForward();
        }
        ChangeLanguage();
    }

    /// <summary>First-frame hook: overrides bind their buttons and call the base last.</summary>
    protected override void OnFirstFrame() { }

    /// <summary>Called every frame in which <see cref="OnBackKey"/> is not.</summary>
    protected virtual void Loop() { }

    /// <summary>The back key went down while this was the top of the UI focus stack.</summary>
    protected virtual void OnBackKey() { }

    /// <summary>A click on a bound button; reached only through <see cref="_OnClick"/>.</summary>
    protected virtual void OnClick(Node obj) { }

    protected virtual void OnDragStart(Node obj) { }

    /// <summary>A drag step; <paramref name="delta"/> is in UI units, y up.</summary>
    protected virtual void OnDrag(Node obj, Vector2 delta) { }

    protected virtual void OnDragEnd(Node obj) { }

    /// <summary>A press (true) or its release (false).</summary>
    protected virtual void OnPress(Node obj, bool pressed) { }

    /// <summary>
    /// Starts the popup close sequence; <paramref name="cb"/> (the popup's <c>CB_Close</c>) runs once. With an
    /// animator: its "Close" state and the close sound play on every call, the back key is off until
    /// <see cref="GameManager.HidePopup"/> has destroyed the popup, and cb runs at once. With an opening tween:
    /// the tween plays back and cb runs from <see cref="ClosePopUI"/> at its end. With neither: cb runs at once.
    /// </summary>
    public virtual void Close(CloseCallback cb)
    {
        var animator = Node.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Play(CloseState);
            SoundManager.Instance?.PlayerEffectOneShot(SoundManager.eSoundType.ClosePopup, 1f);
            if (mbClose) return;
            mbEnableBackKey = false;
            Accept(cb);
            cb();
            return;
        }
        if (mbClose) return;
        Accept(cb);
        if (mTween != null) mTween.PlayReverse();
        else cb();
    }

    /// <summary>Re-reads the localized labels; overrides call the base last.</summary>
    public virtual void ChangeLanguage() { }

    /// <summary>
    /// The popup open sequence's placing step, run by <c>Show</c> before the opener pushes the popup: shows the
    /// popup dim unless <paramref name="fadeDeep"/> is 0, and with <paramref name="bTransform"/> puts the popup
    /// under the popup root and, over a focused UI whose panel depth is 11 or more, raises the popup's
    /// <see cref="fade"/> panel to that depth + 3 and its own panel to that depth + 5.
    /// </summary>
    public virtual void ShowInit(float fadeDeep, bool bTransform)
    {
        mbClose = false;
        var gm = GameManager.Instance;
        if (fadeDeep != 0f) gm.PopupFadeOn();
        if (!bTransform) return;

        Node.SetParent(gm.mPopupRoot);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;

        var below = gm.PeekUIFocus()?.GetComponent<Panel>();
        if (below == null || below.Depth < RaiseFromDepth) return;
        var fadePanel = fade?.GetComponent<Panel>();
        if (fadePanel != null) fadePanel.Depth = below.Depth + FadeAboveFocus;
        var panel = Node.GetComponent<Panel>();
        if (panel != null) panel.Depth = below.Depth + PanelAboveFocus;
    }

    /// <summary>
    /// The finished event of <see cref="mTween"/>, bound by name in popup layouts. The first forward finish
    /// only marks the opening as played; later, it runs the stored close callback. The end of a play back
    /// while closing always runs it, so a popup closed during its opening still closes.
    /// </summary>
    public void ClosePopUI()
    {
        if (mbClose && mTween is { Direction: PlayDirection.Reverse })
        {
            mCloseCallback?.Invoke();
            return;
        }
        if (!mbAwake)
        {
            mbAwake = true;
            return;
        }
        mCloseCallback?.Invoke();
    }

    /// <summary>Back key or <see cref="Loop"/>, after every other per-frame step.</summary>
    protected override void LateUpdate()
    {
        var gm = GameManager.Instance;
        if (mbEnableBackKey && gm.GetBackKeyDown(Node))
        {
            // While the full-screen fade shows, the frame passes with neither handler.
            if (!gm.IsFadeShowing) OnBackKey();
            return;
        }
        Loop();
    }

    private void Accept(CloseCallback cb)
    {
        mCloseCallback = cb;
        mbClose = true;
    }

    /// <summary>Sets the text of the label at <paramref name="path"/> under the popup; nothing when there is none.</summary>
    protected void SetText(string path, string text)
    {
        var label = Node.Find(path)?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    /// <summary>Shows the player's coin count on <paramref name="label"/>. Layouts may bind it.</summary>
    public void UpdateCoin(Label label) =>
        label.Text = GameManager.Instance.iCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
