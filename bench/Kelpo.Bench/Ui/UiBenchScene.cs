/*
 * Builds a fixed scene to load the UI drawing: one root, panels under it, and sprites and labels
 * dealt out among the panels by index. Build first makes the shared atlas texture on the given
 * device, so it needs a live one, then creates the nodes. All variety comes from remainders of the
 * loop index, with no random numbers, so repeated builds give the same layout and timings can be
 * compared.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.MonoGame.Rendering;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Kelpo.Bench.Ui;

/// <summary>
/// A busy screen: 1,500 sprites of a generated 8 x 8 atlas (a tenth of them sliced, some turned) over six
/// panels, two of them clipped, and 100 labels in Latin, Hangul and Kana/Han script, a fifth outlined, a
/// fifth shadowed and a tenth with a gradient.
/// </summary>
internal static class UiBenchScene
{
    public const int Sprites = 1_500;
    public const int Labels = 100;

    private static readonly string[] Texts =
    [
        "Stage 128", "Score 1,234,567", "Play", "Moves 25", "Coins 9,999", "Settings", "Mission clear!",
        "스테이지 128", "게임 시작", "ステージ 128", "ゲーム開始",
    ];

    public static void Build(World world, GraphicsDevice device)
    {
        var atlas = MakeAtlas(device);
        var root = world.CreateNode("UI Root");
        // Scales the root down so that the positions and sizes below can be given in UI units.
        root.LocalScale = new Vector3(1f / ScreenFit.UnitsPerWorldUnit);

        const int panels = 6;
        for (var p = 0; p < panels; p++)
        {
            var panelNode = world.CreateNode($"Panel {p}", root);
            var panel = panelNode.AddComponent<Panel>();
            panel.Depth = p;
            // True for panels 1 and 4.
            if (p % 3 == 1) panel.SetClipRegion(0, 0, 640, 1000);

            // Starting at p and stepping by the panel count gives sprite i to panel i % 6, 250
            // sprites to each.
            for (var i = p; i < Sprites; i += panels)
            {
                var node = world.CreateNode($"Sprite {i}", panelNode);
                // The products wrap to x from -330 to 329 and y from -600 to 599: sprite 20 gets
                // 740 % 660 - 330 = -250 and 1060 - 600 = 460.
                node.LocalPosition = new Vector3(-330 + i * 37 % 660, -600 + i * 53 % 1200, 0);
                if (i % 7 == 0) node.LocalRotation = i % 90;
                var sprite = node.AddComponent<Sprite>();
                sprite.Atlas = atlas;
                // Must stay within the names MakeAtlas gives, s0 to s63.
                sprite.SpriteName = $"s{i % 64}";
                sprite.SetSize(48 + i % 5 * 8, 48 + i % 3 * 8);
                if (i % 10 == 0) sprite.Kind = SpriteKind.Sliced;
            }

            for (var i = p; i < Labels; i += panels)
            {
                var node = world.CreateNode($"Label {i}", panelNode);
                node.LocalPosition = new Vector3(-200 + i * 71 % 400, -600 + i * 97 % 1200, 0);
                var label = node.AddComponent<Label>();
                label.Depth = 1;
                label.Text = Texts[i % Texts.Length];
                label.FontSize = 24 + i % 4 * 8;
                if (i % 5 == 0) label.OutlineWidth = 2;
                if (i % 5 == 1) label.ShadowOffset = new Vector2(2, -2);
                // An index ending in 2 leaves 2 when divided by 5, so gradient labels have neither
                // outline nor shadow.
                if (i % 10 == 2) label.Gradient = true;
            }
        }
    }

    /// <summary>A 512 x 512 sheet of 64 coloured 64 x 64 cells with darker 8-pixel borders, named s0 to s63.</summary>
    private static Atlas MakeAtlas(GraphicsDevice device)
    {
        const int size = 512, cell = 64, border = 8;
        var pixels = new Microsoft.Xna.Framework.Color[size * size];
        var sprites = new List<AtlasSprite>();
        for (var c = 0; c < 64; c++)
        {
            var (cx, cy) = (c % 8 * cell, c / 8 * cell);
            // With c at most 63 the channels stay within a byte: red ends at 249, green at 66, and
            // blue peaks at 240.
            var fill = new Microsoft.Xna.Framework.Color(60 + c * 3, 255 - c * 3, 100 + c % 8 * 20);
            var edge = fill * 0.6f;
            // The multiplication scales alpha too, so the border is made opaque again.
            edge.A = 255;
            for (var y = 0; y < cell; y++)
                for (var x = 0; x < cell; x++)
                {
                    var inBorder = x < border || y < border || x >= cell - border || y >= cell - border;
                    pixels[(cy + y) * size + cx + x] = inBorder ? edge : fill;
                }
            sprites.Add(new AtlasSprite($"s{c}", new PixelRect(cx, cy, cell, cell), new Vector2(0.5f), new Vector4(border)));
        }
        var texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        return new Atlas("Bench", new MonoGameTexture(texture), sprites);
    }
}
