using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// The game's message box over a screen of two flat colours (cyan left, yellow right, at panel depth 5), with
/// the popup dim behind it, in the language of <c>culture</c>: the "NotEnoughCoin" notice with an OK button,
/// once its opening has played. Reports the screen probes and the rectangles of the box, its frame, title,
/// text and OK label, in window pixels of a 720 x 1280 window.
/// </summary>
internal static class MessageBoxScene
{
    public static readonly Vector4 Left = Rgb(0, 255, 255);
    public static readonly Vector4 Right = Rgb(255, 255, 0);

    private const int TableLoadFramesAtMost = 3000;

    public static void Build(SceneKit kit, Manifest manifest, string culture)
    {
        var world = kit.World;
        GameManager.Bind(new GameContext(world, systemLanguage: new Language(CultureInfo.GetCultureInfo(culture))));
        UITemplates.Register(world);
        PersistentRoots.Ensure(world);
        var gm = GameManager.Instance;
        // The map table's cell files load a few a frame: the shipped stages take some hundreds of frames.
        for (var i = 0; i < TableLoadFramesAtMost && !gm.CompliteLoad && gm.LoadError == null; i++) world.Step(1f / 60f);
        if (!gm.CompliteLoad) throw new InvalidOperationException($"The tables did not load: {gm.LoadError}");
        gm.mPopupRoot = world.FindRoot(PersistentRoots.PopupRootName);

        var screen = kit.Panel("Screen", 5);
        kit.Quad(screen.Node, Left, -180, 0, 360, 1280);
        kit.Quad(screen.Node, Right, 180, 0, 360, 1280);
        screen.Node.AddComponent<Screen>();
        gm.ClearUIFocusStack();
        gm.PushUIFocus(screen.Node);

        gm.ShowMsgPopup(MsgPopupType.OK, LM.GetMsg("NotEnoughCoin"), null, null, bCloseFade: true);
        var box = gm.PeekUIFocus()!;
        for (var i = 0; i < 30; i++) world.Step(1f / 60f);

        manifest.Add("screen-left", "", 360 - 340, 640 - 600, 10, 10);
        manifest.Add("screen-right", "", 360 + 330, 640 + 590, 10, 10);
        Report(manifest, "frame", box.Find("Frame")!);
        Report(manifest, "title", box.Find("Top/Title/Label")!);
        Report(manifest, "text", box.Find("Center/Msg/Label")!);
        Report(manifest, "ok", box.Find("Bottom/BtnOK/Label")!);
        Report(manifest, "ok-button", box.Find("Bottom/BtnOK")!);
    }

    // The widget's rectangle in a 720 x 1280 window, where a UI unit is a pixel, with the label's text.
    private static void Report(Manifest manifest, string name, Node node)
    {
        var widget = node.GetComponent<Widget>()!;
        var r = widget.LocalRect;
        var toUI = node.WorldTransform * Matrix3x2.CreateScale(ScreenFit.UnitsPerWorldUnit);
        var min = Vector2.Transform(new Vector2(r.X, r.W), toUI);
        var max = Vector2.Transform(new Vector2(r.Z, r.Y), toUI);
        manifest.Add(name, (widget as Label)?.Text ?? "", 360 + min.X, 640 - min.Y, max.X - min.X, min.Y - max.Y);
    }

    private sealed class Language(CultureInfo culture) : ISystemLanguage
    {
        public CultureInfo Culture { get; } = culture;
    }

    private sealed class Screen : UIContainer;
}
