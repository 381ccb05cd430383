using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>
/// Sprites of the atlas "Atlas/Fixture" that the test writes (96 x 32: red, green, white, a framed
/// square, a four-colour square and a wide blue strip): at sheet size, scaled, mirrored, sliced, with a
/// vertical gradient and turned 45 degrees, and the whole sheet tiled twice across a texture widget.
/// </summary>
internal static class AtlasScene
{
    public static void Build(SceneKit kit)
    {
        var atlas = kit.World.Resources.Load<Atlas>("Atlas/Fixture")
            ?? throw new FileNotFoundException("The test did not write Atlas/Fixture.");
        var panel = kit.Panel("Atlas", 0);

        kit.Sprite(panel.Node, atlas, "red", -200, 500);
        kit.Sprite(panel.Node, atlas, "blue", 200, 500);

        var corners = kit.Sprite(panel.Node, atlas, "corners", -150, 250);
        corners.SetSize(128, 128);
        var mirrored = kit.Sprite(panel.Node, atlas, "corners", 150, 250);
        mirrored.SetSize(128, 128);
        mirrored.Flip = SpriteFlip.Horizontally;

        var frame = kit.Sprite(panel.Node, atlas, "frame", -150, 0);
        frame.Kind = SpriteKind.Sliced;
        frame.SetSize(160, 96);

        var gradient = kit.Sprite(panel.Node, atlas, "white", 150, 0);
        gradient.SetSize(64, 128);
        gradient.GradientTop = Rgb(255, 0, 0);
        gradient.GradientBottom = Rgb(0, 0, 255);

        var turned = kit.Sprite(panel.Node, atlas, "green", -150, -250);
        turned.SetSize(100, 100);
        turned.Node.LocalRotation = 45f;

        var tiled = kit.Node("Tiled", 150, -250, panel.Node).AddComponent<TextureWidget>();
        tiled.Texture = atlas.Texture;
        tiled.SetSize(192, 32);
        tiled.UvScale = new Vector2(2f, 1f);
    }
}
