/*
 * Shows a promotion card and drives its countdown, reward and closing. Open builds the nodes,
 * stores the callbacks and draws the first state; Update then reports the opening on a later
 * frame, adds up unscaled time, pays the reward and refreshes the button and status line. The
 * button and the back key both end in Close, which removes the screen and posts the closed
 * callback. The flags make the opened, earned and closed callbacks run at most once each.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Services.Ads.Desktop;

/// <summary>
/// A house promotion over the whole UI, on real time so a paused game does not stop it. An interstitial's close
/// button comes after its delay; a rewarded one can be closed at any time but pays only once its countdown has
/// run out. Escape closes it whenever the close button would.
/// </summary>
internal sealed class HouseAdScreen : Behaviour
{
    public const string InterstitialName = "InterstitialAd", RewardedName = "RewardedAd";
    public const string CloseButtonPath = "BtnClose", StatusPath = "Status";

    private static readonly Vector4 White = Vector4.One, Gold = new(1f, 0.85f, 0.3f, 1f);
    private static readonly string[] Boosters = ["Booster_Hammer", "Booster_LineSweep", "Booster_ColorBomb"];

    private AdSettings _settings = null!;
    private bool _rewarded, _opened, _paid, _closed;
    /// <summary>
    /// The frame Open ran in; Update holds back the opened callback until the frame count has
    /// passed it, so the caller gets it after Open has returned.
    /// </summary>
    private long _openFrame;
    /// <summary>
    /// Unscaled seconds since the opened callback ran; the frame that reports the opening adds
    /// nothing.
    /// </summary>
    private float _elapsed;
    private Action _onOpened = null!, _onEarned = null!, _onClosed = null!;
    private Label _status = null!;
    private Node _close = null!;

    public static void Open(World world, AdSettings settings, bool rewarded, Action opened, Action earned, Action closed, Action clicked)
    {
        var (kit, screen) = AdScreenLayout.Screen(world, rewarded ? RewardedName : InterstitialName, 860f);
        AdScreenLayout.Line(kit, screen, "Sponsor", 560f, 30f, White).Text = LM.GetMsg("ad_house_title");
        var heading = AdScreenLayout.Line(kit, screen, "Heading", 300f, 72f, Gold);
        heading.Text = "Kelpo";
        heading.OutlineColor = PopupParts.Ink;
        heading.OutlineWidth = 3f;

        var hud = new LayoutKit(world, "Atlas/HUD");
        var row = kit.Node("Boosters", screen, 0f, 90f);
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Each name serves as both node and sprite name. The offset (i - 1) * 170 centres
            // exactly three icons, at -170, 0 and 170; another count needs a new formula.
            var icon = hud.Sprite(hud.Node(Boosters[i], row, (i - 1) * 170f), Boosters[i], 140f, 140f);
            icon.Kind = SpriteKind.Simple;
            icon.Depth = 3;
        }
        AdScreenLayout.Line(kit, screen, "Promo", -110f, 36f, PopupParts.Ink, height: 130f).Text = LM.GetMsg("ad_house_promo");
        var card = screen.Find("Frame")!;
        // The card needs its own collider to receive taps; a tap on the backdrop around it does
        // not count as an ad click.
        card.AddComponent<BoxCollider>();
        UIEvents.Of(card).Click = _ => clicked();
        var status = AdScreenLayout.Line(kit, screen, StatusPath, -300f, 40f, PopupParts.Ink);

        var close = kit.Node(CloseButtonPath, screen, 290f, 560f);
        kit.Button(close, "Btn_Red", 90f, 90f).Depth = 2;
        var cross = kit.Sprite(kit.Node("Icon", close), "Icon_Cross", 44f, 44f);
        cross.Kind = SpriteKind.Simple;
        cross.Depth = 3;

        var ad = screen.AddComponent<HouseAdScreen>();
        ad._settings = settings;
        ad._rewarded = rewarded;
        ad._openFrame = world.Time.FrameCount;
        ad._onOpened = opened;
        ad._onEarned = earned;
        ad._onClosed = closed;
        ad._status = status;
        ad._close = close;
        UIEvents.Of(close).Click = _ => ad.Close();
        // Sets the close button and status before the first Update, so an interstitial with a
        // delay does not start with its button showing.
        ad.Refresh();
    }

    private bool CanClose => _rewarded || _elapsed >= _settings.InterstitialCloseDelaySeconds;

    protected override void Update()
    {
        // The key is taken before CanClose is tested, so a press during an interstitial's delay is
        // used up here and does nothing.
        if (World.Input is UISystem ui && ui.TakeBackKey() && CanClose) Close();
        // The closed test also covers a close made on the line above, so no reward is paid in the
        // frame the back key ends the ad.
        if (_closed || World.Time.FrameCount <= _openFrame) return;
        if (!_opened)
        {
            _opened = true;
            _onOpened();
        }
        else _elapsed += Time.UnscaledDeltaTime;
        // Runs after the opened callback even within one frame: with RewardSeconds at 0, both
        // happen in the same Update, opened first.
        if (_rewarded && !_paid && _elapsed >= _settings.RewardSeconds)
        {
            _paid = true;
            _onEarned();
        }
        Refresh();
    }

    private void Refresh()
    {
        _close.SetActive(CanClose);
        if (_rewarded)
            _status.Text = _paid ? LM.GetMsg("ad_reward_granted") : Countdown("ad_reward_in", _settings.RewardSeconds);
        else
            _status.Text = CanClose ? "" : Countdown("ad_close_in", _settings.InterstitialCloseDelaySeconds);
    }

    /// <summary>
    /// Rounds up, so 1 stays on show until the time is really over: of 5 seconds, 0.2 elapsed gives
    /// 5 and 4.1 gives 1. Past the end it stays at 0.
    /// </summary>
    private string Countdown(string message, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, LM.GetMsg(message), (int)MathF.Ceiling(Math.Max(seconds - _elapsed, 0f)));

    private void Close()
    {
        if (_closed) return;
        // Guards against a tap and a back key press both closing the screen, which would post the
        // closed callback twice.
        _closed = true;
        Node.Destroy();
        World.Dispatcher.Post(_onClosed);
    }
}
