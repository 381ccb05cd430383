/*
 * Draws four quads on one panel, each a different colour so the corners can be told apart.
 */
using static Kelpo.Window.Fixtures.SceneKit;

namespace Kelpo.Window.Fixtures.Scenes;

/// <summary>A 40 x 40 marker filling each corner of the UI area.</summary>
internal static class LetterboxScene
{
    public static void Build(SceneKit kit)
    {
        var panel = kit.Panel("Corners", 0);
        // Positions are centres, y up: 340 + 20 = 360 and 620 + 20 = 640 reach the 720 x 1280
        // area's edges exactly.
        kit.Quad(panel.Node, Rgb(255, 0, 0), -340, 620, 40, 40);
        kit.Quad(panel.Node, Rgb(0, 255, 0), 340, 620, 40, 40);
        kit.Quad(panel.Node, Rgb(0, 0, 255), -340, -620, 40, 40);
        kit.Quad(panel.Node, Rgb(255, 255, 0), 340, -620, 40, 40);
    }
}
