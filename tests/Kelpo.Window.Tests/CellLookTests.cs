using System.Numerics;
using Kelpo.Engine.Rendering;
using Kelpo.TestSupport;
using Kelpo.Window.Tests.Support;

namespace Kelpo.Window.Tests;

/// <summary>
/// The starter stage of every tile kind (stage 7), as the executable draws it: each kind's sprite is found in
/// its cell by comparing the screenshot with the sprite's own pixels in the board atlas, and the board's outline
/// runs along every edge between a cell and a hole, a map-extension cell or the outside.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class CellLookTests(VirtualDisplay display) : IDisposable
{
    private const int Stage = 7;
    private const float Half = 37.5f;
    private const string CellBack = "TileDefault";

    // A sprite drawn at a cell: its centre's offset from the cell's centre in screen pixels (y down), its turn
    // (degrees counter-clockwise on screen) and its drawn size over its size in the sheet. A see-through sprite
    // names the cell-sized sprite it is drawn over; one that pulses is compared by its whole picture's mean colour.
    public sealed record Probe(string Family, int X, int Y, string Sprite, float Dx = 0, float Dy = 0, float Turn = 0, float ScaleX = 1, float ScaleY = 1,
        string? Over = null, bool Pulses = false)
    {
        public override string ToString() => $"{Family}: {Sprite} at ({X}, {Y})";
    }

    private static IEnumerable<Probe> Probes()
    {
        // Back tiles on closed cells, which never hold a block.
        yield return new("back tiles", 1, 0, "BSlateLv1", Over: CellBack);
        yield return new("back tiles", 2, 0, "BSlateLv2", Over: CellBack);
        yield return new("back tiles", 3, 0, "JewelTile");
        yield return new("back tiles", 4, 0, "JewelDust_B");
        yield return new("back tiles", 5, 0, "JewelDust_A");
        yield return new("warps", 6, 0, "Warp_Up");
        yield return new("warps", 7, 0, "Warp_Down");
        yield return new("warps", 0, 1, "Warp_Left");
        yield return new("warps", 8, 1, "Warp_Right");
        foreach (var (x, y, sprite, turn) in new[]
                 {
                     (1, 1, "rail_straight", 0f), (2, 1, "rail_straight", 0f), (3, 1, "rail_straight", 90f), (4, 1, "rail_straight", 90f),
                     (5, 1, "rail_corner", 180f), (6, 1, "rail_corner", 270f), (7, 1, "rail_corner", 90f), (6, 2, "rail_corner", 0f),
                     (2, 2, "rail_corner", 0f), (3, 2, "rail_corner", 270f), (4, 2, "rail_corner", 90f), (5, 2, "rail_corner", 180f),
                 })
            yield return new("conveyors", x, y, sprite, Turn: turn);
        yield return new("paintings", 7, 2, "Painting_2x1", Dx: Half);

        // Front tiles and the objects they stand for.
        yield return new("slates", 2, 3, "FSlateLv1");
        yield return new("slates", 3, 3, "FSlateLv2");
        foreach (var (x, y, colour) in new[] { (4, 5, "Red"), (4, 6, "Orange"), (6, 6, "Yellow"), (4, 7, "Green"), (5, 7, "Blue"), (6, 7, "Purple") })
            yield return new("coloured slates", x, y, "FSlate_" + colour);
        foreach (var (x, y, colour) in new[] { (7, 7, "Red"), (6, 3, "Orange"), (4, 8, "Yellow"), (5, 8, "Green"), (6, 8, "Blue"), (7, 8, "Purple") })
            yield return new("coloured slates", x, y, $"FSlate_{colour}_Lv2");
        yield return new("growths", 4, 3, "Multi02", Over: CellBack, Pulses: true);
        yield return new("bag and torches", 5, 3, "Bag_Close");
        yield return new("bag and torches", 7, 3, "Torch_Off");
        yield return new("bag and torches", 8, 3, "Torch_On");
        yield return new("caves", 0, 4, "Cave_Door");
        yield return new("caves", 2, 4, "Cave_Airplane");
        yield return new("iron boxes", 3, 4, "Box_Iron_A");
        yield return new("iron boxes", 4, 4, "Box_Iron_B");
        yield return new("prisons", 6, 4, "Prison_Lv1");
        yield return new("prisons", 6, 5, "Prison_Lv2");
        yield return new("bubble shooter", 0, 2, "bubble_shooter");

        // Big obstacles over 2 x 2 cells from their top-left cell: gold bars of six ingots (three rows of two)
        // and of nine (three rows of three, smaller), crayons of five colours and of one, the combo light's lamps.
        for (var i = 0; i < 6; i++)
            yield return new("gold bars", 0, 5, "GoldBar_Piece", Half + (i % 2 - 0.5f) * 64f, Half + (i / 2 - 1) * 44f);
        for (var i = 0; i < 9; i++)
            yield return new("gold bars", 2, 5, "GoldBar_Piece", Half + (i % 3 - 1) * 48f, Half + (i / 3 - 1) * 34f, ScaleX: 44f / 60f, ScaleY: 28f / 38f);
        string[] five = ["Red", "Yellow", "Green", "Blue", "Purple"];
        for (var i = 0; i < 5; i++)
        {
            yield return new("crayons", 7, 5, "Crayon_" + five[i], Half + (i - 2) * 27f, Half);
            yield return new("crayons", 0, 7, "Crayon_Red", Half + (i - 2) * 27f, Half);
        }
        for (var i = 0; i < 3; i++)
        {
            var angle = MathF.PI / 2f - i * 2f * MathF.PI / 3f;
            yield return new("combo light", 2, 7, "combolight_off", Half + 52f * MathF.Cos(angle), Half - 52f * MathF.Sin(angle));
        }

        // The markers beside each map-extension cell.
        yield return new("extension markers", 1, 3, "Extend_Up");
        yield return new("extension markers", 1, 3, "Extend_Left");
        yield return new("extension markers", 7, 4, "Extend_Right");
        yield return new("extension markers", 8, 7, "Extend_Down");
    }

    // Cells without a board cell drawn: the holes and the four map-extension cells.
    private static readonly HashSet<(int X, int Y)> Absent = [(0, 0), (8, 0), (1, 2), (0, 3), (8, 4), (8, 8)];

    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-kinds").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void Every_tile_kind_shows_its_sprite_in_its_cell_and_a_closed_outline_runs_round_the_board()
    {
        var screen = display.Require();
        var png = Path.Combine(_folder, "kinds.png");
        XDoTool.Require();
        using (var app = TitleStart.Run(screen, _folder, "--stage", Stage.ToString(), "--still", "--frames", TitleStart.Frame(TitleStart.Frames + 300), "--screenshot", png))
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(120)) == 0, string.Join('\n', app.Lines));
        var image = PngImage.Read(png);
        var atlas = BoardAtlas();

        var wrong = Probes().Select(p => (Probe: p, Fault: Compare(image, atlas, p))).Where(r => r.Fault != null)
            .Select(r => $"{r.Probe}: {r.Fault}").ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} sprites not found where expected:\n" + string.Join('\n', wrong));

        var gaps = new List<string>();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
            {
                if (Absent.Contains((x, y))) continue;
                foreach (var (dx, dy, side) in new[] { (0, -1, "top"), (0, 1, "bottom"), (-1, 0, "left"), (1, 0, "right") })
                {
                    var (nx, ny) = (x + dx, y + dy);
                    var outside = nx is < 0 or > 8 || ny is < 0 or > 8 || Absent.Contains((nx, ny));
                    if (outside && !BandAlong(image, x, y, dx, dy)) gaps.Add($"({x}, {y}) {side}");
                }
            }
        Assert.True(gaps.Count == 0, "No outline along: " + string.Join(", ", gaps));
    }

    // The outline's band is bright lavender a few pixels outside the cell's edge, along the middle of the side.
    private static bool BandAlong(PngImage image, int x, int y, int dx, int dy)
    {
        var (cx, cy) = GameBoardPicture.Centre(x, y);
        var hits = 0;
        for (var along = -15; along <= 15; along += 5)
            for (var out_ = 3; out_ <= 5; out_++)
            {
                var px = dx != 0 ? cx + dx * (int)(Half + out_) : cx + along;
                var py = dy != 0 ? cy + dy * (int)(Half + out_) : cy + along;
                var (h, s, v) = Rgb.Hsv(image.Pixel(px, py));
                if (h is > 210 and < 250 && s > 0.25 && v > 0.55)
                {
                    hits++;
                    break;
                }
            }
        return hits >= 6;
    }

    // Null when the screenshot shows the sprite's opaque pixels (a see-through sprite's strong ones, over what it
    // covers) where the probe puts them; otherwise what differs.
    private static string? Compare(PngImage image, (PngImage Sheet, Dictionary<string, AtlasSprite> Sprites) atlas, Probe p)
    {
        if (!atlas.Sprites.TryGetValue(p.Sprite, out var sprite)) return "not in the atlas";
        PixelRect? under = p.Over == null ? null : atlas.Sprites[p.Over].Rect;
        var minAlpha = p.Pulses ? 0 : under == null ? 255 : 100;
        var (cx, cy) = GameBoardPicture.Centre(p.X, p.Y);
        var r = sprite.Rect;
        var (cos, sin) = (MathF.Cos(p.Turn * MathF.PI / 180f), MathF.Sin(p.Turn * MathF.PI / 180f));
        long count = 0, close = 0;
        var sumSheet = Vector3.Zero;
        var sumScreen = Vector3.Zero;
        for (var sy = 1; sy < r.Height - 1; sy++)
            for (var sx = 1; sx < r.Width - 1; sx++)
            {
                if (!Solid(atlas.Sheet, r.X + sx, r.Y + sy, minAlpha)) continue;
                // Offset from the sprite's centre, drawn size, then turned counter-clockwise on a screen whose y grows down.
                var a = (sx + 0.5f - r.Width / 2f) * p.ScaleX;
                var b = (sy + 0.5f - r.Height / 2f) * p.ScaleY;
                var px = (int)MathF.Floor(cx + 0.5f + p.Dx + a * cos + b * sin);
                var py = (int)MathF.Floor(cy + 0.5f + p.Dy - a * sin + b * cos);
                var expected = Colour(atlas.Sheet.Pixel(r.X + sx, r.Y + sy));
                if (under is { } u)
                {
                    var alpha = atlas.Sheet.Alpha(r.X + sx, r.Y + sy) / 255f;
                    var below = Colour(atlas.Sheet.Pixel(u.X + sx * u.Width / r.Width, u.Y + sy * u.Height / r.Height));
                    expected = expected * alpha + below * (1 - alpha);
                }
                var actual = Colour(image.Pixel(px, py));
                count++;
                if (Vector3.Abs(expected - actual) is { X: <= 48, Y: <= 48, Z: <= 48 }) close++;
                sumSheet += expected;
                sumScreen += actual;
            }
        if (count < 20) return $"only {count} solid pixels to compare";
        var meanSheet = sumSheet / count;
        var meanScreen = sumScreen / count;
        var share = (double)close / count;
        var distance = Vector3.Distance(meanSheet, meanScreen);
        if (p.Pulses) share = 1;
        return distance <= 30 && share >= 0.6 ? null : $"mean colour {Show(meanScreen)} against {Show(meanSheet)}, {share:P0} of {count} pixels alike";
    }

    private static Vector3 Colour((int R, int G, int B) c) => new(c.R, c.G, c.B);

    // Solid, and solid all round, so a pixel drawn half a pixel off still lands inside the sprite.
    private static bool Solid(PngImage sheet, int x, int y, int minAlpha) =>
        sheet.Alpha(x, y) >= minAlpha && sheet.Alpha(x - 1, y) >= minAlpha && sheet.Alpha(x + 1, y) >= minAlpha
        && sheet.Alpha(x, y - 1) >= minAlpha && sheet.Alpha(x, y + 1) >= minAlpha;

    private static string Show(Vector3 c) => $"({c.X:0}, {c.Y:0}, {c.Z:0})";

    private static (PngImage Sheet, Dictionary<string, AtlasSprite> Sprites) BoardAtlas()
    {
        var folder = Path.Combine(AppProcess.OutputFolder("DesktopOutput"), "resources", "Atlas");
        var sprites = AtlasDescription.Parse(File.ReadAllText(Path.Combine(folder, "Board.atlas"))).ToDictionary(s => s.Name);
        return (PngImage.Read(Path.Combine(folder, "Board.png")), sprites);
    }
}
