using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>The parts the menu popups' layouts share: the shield over the screen, framed headings and worded buttons.</summary>
internal static class PopupParts
{
    public static readonly Vector4 White = Vector4.One;
    public static readonly Vector4 Ink = new(0.12f, 0.16f, 0.38f, 1f);
    private static readonly Vector4 TitleOutline = new(0.55f, 0.1f, 0.35f, 1f);
    private static readonly Vector4 ButtonOutline = new(0.1f, 0.2f, 0.35f, 1f);

    /// <summary>Wide enough to cover the screen wherever a sliding popup stands.</summary>
    public const float ShieldWidth = 4600f;

    /// <summary>
    /// A clear sprite with a collider over the whole screen, in its own panel below the popup's, so taps meant
    /// for what is below land on it; the popup dim shades the screen.
    /// </summary>
    public static Node Shield(LayoutKit kit, Node root, string name, int depth)
    {
        var shield = kit.Node(name, root);
        shield.AddComponent<Panel>().Depth = depth;
        var sprite = kit.Sprite(shield, "Popup_Dim", ShieldWidth, UIContainer.BackSpriteSize.Y);
        sprite.Color = new Vector4(0f, 0f, 0f, 0f);
        shield.AddComponent<BoxCollider>();
        return shield;
    }

    /// <summary>
    /// The popup's own dim "fade", shading and shielding what is below, and the animator that pops the popup open
    /// and shut on real time as the message box does, so it leaves the focus stack at once when closed.
    /// </summary>
    public static Node PoppingDim(LayoutKit kit, Node root, int depth)
    {
        var fade = kit.Node("fade", root);
        fade.AddComponent<Panel>().Depth = depth - 2;
        var dim = kit.Sprite(fade, "Popup_Dim", UIContainer.BackSpriteSize.X, UIContainer.BackSpriteSize.Y);
        dim.Color = new Vector4(0f, 0f, 0f, MsgPopupLayout.FadeAlpha);
        fade.AddComponent<BoxCollider>();
        var animator = root.AddComponent<Kelpo.Engine.Animation.Animator>();
        animator.UnscaledTime = true;
        animator.Controller = MsgPopupLayout.Animation;
        return fade;
    }

    /// <summary>A popup's root named <paramref name="name"/> in a panel at <paramref name="depth"/>, with its popping dim and its frame.</summary>
    public static (LayoutKit Kit, Node Root, Node Fade) Framed(Kelpo.Engine.World world, string name, int depth, float width, float height)
    {
        var kit = new LayoutKit(world, "Atlas/Popup");
        var root = kit.Node(name, null);
        root.AddComponent<Panel>().Depth = depth;
        var fade = PoppingDim(kit, root, depth);
        kit.Sprite(kit.Node("Frame", root), "Popup_Frame", width, height);
        return (kit, root, fade);
    }

    /// <summary>The title ribbon with its label, which the popup fills.</summary>
    public static Label Heading(LayoutKit kit, Node ribbon)
    {
        kit.Sprite(ribbon, "Popup_Title", 380f, 80f).Depth = 1;
        var label = kit.Label(kit.Node("Label", ribbon, 0f, 6f), 34f, 300f, 46f, White);
        label.OutlineColor = TitleOutline;
        label.OutlineWidth = 2f;
        label.Depth = 2;
        return label;
    }

    /// <summary>A pill button named <paramref name="name"/> with a white label "Label", which the popup fills.</summary>
    public static Label WordButton(LayoutKit kit, Node parent, string name, float x, float y, string sprite, float width, float height = 88f)
    {
        var button = kit.Node(name, parent, x, y);
        kit.Button(button, sprite, width, height).Depth = 1;
        var label = kit.Label(kit.Node("Label", button, 0f, 3f), 34f, width - 40f, height - 28f, White);
        label.OutlineColor = ButtonOutline;
        label.OutlineWidth = 2f;
        label.Depth = 2;
        return label;
    }

    /// <summary>A round sound toggle: a button whose own sprite is the switch's picture.</summary>
    public static Sprite Toggle(LayoutKit kit, Node parent, string name, float x, float y, string sprite)
    {
        var toggle = kit.Button(kit.Node(name, parent, x, y), sprite, 110f, 110f);
        toggle.Kind = SpriteKind.Simple;
        toggle.Depth = 2;
        return toggle;
    }

    /// <summary>A plain label in the popup's ink.</summary>
    public static Label Text(LayoutKit kit, Node node, float fontSize, float width, float height)
    {
        var label = kit.Label(node, fontSize, width, height, Ink);
        label.Depth = 2;
        return label;
    }
}
