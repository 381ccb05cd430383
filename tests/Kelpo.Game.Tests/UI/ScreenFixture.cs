using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

/// <summary>How a test popup closes.</summary>
public enum PopupKind
{
    Plain,
    Animated,
    Tweened,
}

/// <summary>
/// The game with its tables loaded, the UI on a fake device, the framework's templates and persistent roots,
/// and a screen (<see cref="ProbeUI"/>) on the UI focus stack. Each message table holds every id of
/// <see cref="MessageIds"/> as "ID-CODE" ("OK-CODE"). The popup and reward-box sounds have clips, so their plays reach
/// the silent audio device. Web pages open in <see cref="Browser"/>, which only notes them.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The opening tween of a tweened popup, on real time.</summary>
    public const float TweenSeconds = 0.3f;

    /// <summary>The ids each fixture message table holds.</summary>
    public static readonly string[] MessageIds =
        ["message", "OK", "ExitGame", "Quit", "PlayOn", "ResumeGame", "Retry", "ExitLobby", "option", "privacy", "google_connect", "google_connected",
         "DailyBonus_Title", "DailyBonus_Confirm", "Open_Present_Box", "Get_Present", "ad_loading_notice",
         "id_get", "no_message", "cs_complete"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelpo-ui-" + Guid.NewGuid().ToString("N"));
    private readonly GameHarness _game;

    public ScreenFixture(string culture = "en-US", int screenDepth = 5, GameSettings? settings = null, Kelpo.Engine.Services.IRandom? random = null)
    {
        WriteResources();
        _game = new GameHarness(culture: culture, roots: [_folder], settings: settings, random: random, browser: Browser);
        Input = new FakeInput();
        new UISystem(World, Input, new MonospaceMeasurer()).Install();
        UIContainer.mbEnableBackKey = true;
        UITemplates.Register(World);
        PersistentRoots.Ensure(World);

        Gm = GameManager.Instance;
        _game.StepUntilLoaded();
        Assert.True(Gm.CompliteLoad);
        Gm.mPopupRoot = World.FindRoot(PersistentRoots.PopupRootName);
        Screen = MakeScreen(screenDepth);
    }

    public World World => _game.World;

    public Services.Ads.FakeAdPlatform Ads => _game.Ads;

    /// <summary>The web pages opened, in order.</summary>
    public RecordingBrowser Browser { get; } = new();
    public FakeInput Input { get; }
    public GameManager Gm { get; }
    public ProbeUI Screen { get; }

    /// <summary>The sound kinds played so far, by name.</summary>
    public IEnumerable<string> Sounds =>
        ((SilentAudioDevice)GameManager.Context.Audio).Played.Select(p => Path.GetFileName(p.Clip));

    public Node PopupRoot => Gm.mPopupRoot!;
    public Node Dim => World.Find(PersistentRoots.PopupFadePath)!;
    public TextureWidget Fade => World.Find(PersistentRoots.FadePath)!.GetComponent<TextureWidget>()!;

    /// <summary>Stops game time, as the pause popup does.</summary>
    public void Pause() => World.Time.TimeScale = 0f;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>One frame of <paramref name="seconds"/> real seconds.</summary>
    public void Wait(float seconds) => World.Step(seconds);

    /// <summary>One frame in which the back key goes down, then one in which it is up again.</summary>
    public void PressBack()
    {
        Input.BackKeyDown = true;
        Step();
        Input.BackKeyDown = false;
        Step();
    }

    /// <summary>A screen whose panel has <paramref name="depth"/>, made the only entry of the UI focus stack.</summary>
    public ProbeUI MakeScreen(int depth)
    {
        var node = World.CreateNode("Screen");
        node.AddComponent<Panel>().Depth = depth;
        var screen = node.AddComponent<ProbeUI>();
        Gm.ClearUIFocusStack();
        Gm.PushUIFocus(node);
        Step();
        return screen;
    }

    /// <summary>
    /// Opens a test popup through the popup open sequence (<see cref="UIContainer.ShowInit"/>, then the push).
    /// An animated one has an animator with a "Close" state; a tweened one an opening tween of
    /// <see cref="TweenSeconds"/> on real time whose finished event calls ClosePopUI.
    /// </summary>
    public ProbeUI OpenPopup(PopupKind kind, int depth = 20, bool withFade = false)
    {
        var node = World.CreateNode("Popup");
        // Fields set in the layout are in place before the creation hook runs.
        node.SetActive(false);
        node.AddComponent<Panel>().Depth = depth;
        var popup = node.AddComponent<ProbeUI>();
        if (withFade)
        {
            popup.fade = World.CreateNode("fade", node);
            popup.fade.AddComponent<Panel>().Depth = depth - 2;
        }
        switch (kind)
        {
            case PopupKind.Animated:
                var animator = node.AddComponent<Animator>();
                animator.UnscaledTime = true;
                animator.Controller = new AnimatorControllerBuilder()
                    .State("Idle", c => c)
                    .State(UIContainer.CloseState, c => c.Scale("", 0f, 1f).Scale("", 0.2f, 0f))
                    .Build();
                break;
            case PopupKind.Tweened:
                var tween = node.AddComponent<TweenScale>();
                tween.From = new Vector3(0.5f);
                tween.To = Vector3.One;
                tween.Duration = TweenSeconds;
                tween.IgnoreTimeScale = true;
                tween.Enabled = false;
                tween.SetFinishedCall(popup, nameof(UIContainer.ClosePopUI));
                popup.mTween = tween;
                break;
        }
        node.SetActive(true);
        popup.ShowInit(150, true);
        Gm.PushUIFocus(node);
        return popup;
    }

    /// <summary>A child of <paramref name="parent"/> with a sprite, and a collider when asked.</summary>
    public Node Child(Node parent, string name, bool collider)
    {
        var node = World.CreateNode(name, parent);
        node.AddComponent<Sprite>();
        if (collider) node.AddComponent<BoxCollider>();
        return node;
    }

    public void Dispose()
    {
        UIContainer.mbEnableBackKey = true;
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    internal sealed class RecordingBrowser : Kelpo.Engine.Services.IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }

    private void WriteResources()
    {
        var tables = TableFiles.Complete();
        foreach (var language in LanguageTable.All)
            tables.Add(language.MessageResource, string.Concat(MessageIds.Select(id => $"{id}\t{id}-{language.Code}\n")));
        tables.WriteTo(_folder);
        foreach (var kind in new[]
                 {
                     SoundManager.eSoundType.OpenPopup, SoundManager.eSoundType.ClosePopup, SoundManager.eSoundType.OpenAttendPopup,
                     SoundManager.eSoundType.Box_Open, SoundManager.eSoundType.Box_Show,
                 })
        {
            var path = Path.Combine(_folder, SoundClips.ClipPath(kind) + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Sound.SoundFixture.SilentWav(100));
        }
    }
}
