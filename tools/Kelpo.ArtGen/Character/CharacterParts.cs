using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Character;

/// <summary>
/// The game screen's character, a small round sea sprite with a kelp leaf on its head, in parts that its rig
/// moves: the body, two faces (glad and sad, one shown at a time), the leaf, a fin arm (drawn for the left side,
/// flipped for the right) and a foot. Then the aura ring tinted by the game, and a falling petal for the fever.
/// </summary>
public static class CharacterParts
{
    public const int BodyWidth = 88, BodyHeight = 80;
    public const int FaceWidth = 60, FaceHeight = 36;
    public const int LeafWidth = 36, LeafHeight = 44;
    public const int ArmWidth = 30, ArmHeight = 22;
    public const int FootWidth = 26, FootHeight = 16;
    public const int AuraSize = 150;
    public const int PetalSize = 28;

    private static readonly SKColor Eye = new(0xFF14102E);
    private static readonly SKColor Cheek = new(0xFFFF7AA8);

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Character_Body", BodyWidth, BodyHeight, Body),
        new("Character_FaceGlad", FaceWidth, FaceHeight, c => Face(c, sad: false)),
        new("Character_FaceSad", FaceWidth, FaceHeight, c => Face(c, sad: true)),
        new("Character_Leaf", LeafWidth, LeafHeight, Leaf),
        new("Character_Arm", ArmWidth, ArmHeight, Arm),
        new("Character_Foot", FootWidth, FootHeight, Foot),
        new("Character_Aura", AuraSize, AuraSize, Aura),
        new("Fever_Petal", PetalSize, PetalSize, Petal),
    ];

    // A soft drop, wider at the bottom, with a lighter belly.
    private static void Body(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(44, 4);
        body.CubicTo(72, 4, 84, 30, 84, 52);
        body.CubicTo(84, 70, 68, 77, 44, 77);
        body.CubicTo(20, 77, 4, 70, 4, 52);
        body.CubicTo(4, 30, 16, 4, 44, 4);
        body.Close();
        Gloss.Object(c, body, Palette.Teal, 5f);
        using var belly = new SKPath();
        belly.AddOval(new SKRect(24, 46, 64, 74));
        using (var paint = Ink.Solid(Palette.Teal.Light.WithAlpha(110)).Blurred(2f))
            c.DrawPath(belly, paint);
    }

    // Two big eyes with glints and a mouth; the sad face looks down with raised inner brows and a tear.
    private static void Face(SKCanvas c, bool sad)
    {
        using (var cheek = Ink.Solid(Cheek.WithAlpha(sad ? 70 : 140)).Blurred(2.5f))
        {
            c.DrawOval(new SKRect(2, 20, 14, 28), cheek);
            c.DrawOval(new SKRect(46, 20, 58, 28), cheek);
        }
        var eyeY = sad ? 17f : 14f;
        using (var eye = Ink.Solid(Eye))
        {
            c.DrawOval(new SKRect(12, eyeY - 9, 24, eyeY + 9), eye);
            c.DrawOval(new SKRect(36, eyeY - 9, 48, eyeY + 9), eye);
        }
        using (var glint = Ink.Solid(SKColors.White))
        {
            var glintY = sad ? eyeY + 1 : eyeY - 4;
            c.DrawCircle(20, glintY, 3f, glint);
            c.DrawCircle(44, glintY, 3f, glint);
            c.DrawCircle(16, glintY + 6, 1.4f, glint);
            c.DrawCircle(40, glintY + 6, 1.4f, glint);
        }
        using var line = Ink.Stroke(Eye, 2.4f);
        if (sad)
        {
            c.DrawLine(10, 4, 22, 1, line);
            c.DrawLine(50, 4, 38, 1, line);
            using var frown = new SKPath();
            frown.MoveTo(24, 33);
            frown.QuadTo(30, 27, 36, 33);
            c.DrawPath(frown, line);
            using var tear = Shapes.Drop(11, 30, 3f, 5f, 1f);
            using var blue = Ink.Solid(Palette.Blue.Light);
            c.DrawPath(tear, blue);
        }
        else
        {
            using var smile = new SKPath();
            smile.MoveTo(23, 26);
            smile.QuadTo(30, 34, 37, 26);
            c.DrawPath(smile, line);
        }
    }

    // A kelp leaf growing up from the bottom middle, with its vein.
    private static void Leaf(SKCanvas c)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(18, 43);
        leaf.CubicTo(4, 30, 6, 10, 20, 2);
        leaf.CubicTo(32, 12, 32, 30, 18, 43);
        leaf.Close();
        Gloss.Object(c, leaf, Palette.Green, 3f, shadow: false);
        using var vein = Ink.Stroke(Palette.Green.Dark, 1.6f);
        using var path = new SKPath();
        path.MoveTo(18, 42);
        path.QuadTo(16, 24, 20, 8);
        c.DrawPath(path, vein);
    }

    // A round fin reaching left from its shoulder at the right edge.
    private static void Arm(SKCanvas c)
    {
        using var arm = new SKPath();
        arm.AddOval(new SKRect(2, 3, 28, 19));
        Gloss.Object(c, arm, Palette.Teal, 3f, shadow: false);
    }

    private static void Foot(SKCanvas c)
    {
        using var foot = new SKPath();
        foot.AddOval(new SKRect(1, 2, 25, 15));
        Gloss.Object(c, foot, Palette.Teal with { Base = Palette.Teal.Dark }, 2.5f, shadow: false);
    }

    // A white ring of soft light, brightest on its line, that the game tints.
    private static void Aura(SKCanvas c)
    {
        const float mid = AuraSize / 2f;
        using (var wide = Ink.Stroke(SKColors.White.WithAlpha(110), 22f).Blurred(8f))
            c.DrawCircle(mid, mid, 52, wide);
        using (var ring = Ink.Stroke(SKColors.White.WithAlpha(230), 5f).Blurred(1.5f))
            c.DrawCircle(mid, mid, 52, ring);
        for (var k = 0; k < 8; k++)
        {
            var p = Shapes.OnCircle(mid, mid, 60, k * 45f + 22.5f);
            Gloss.Sparkle(c, p.X, p.Y, k % 2 == 0 ? 8f : 5f, 220);
        }
    }

    // One pink blossom petal with a lighter middle.
    private static void Petal(SKCanvas c)
    {
        using var petal = new SKPath();
        petal.MoveTo(14, 26);
        petal.CubicTo(2, 18, 4, 4, 11, 2);
        petal.QuadTo(14, 6, 17, 2);
        petal.CubicTo(24, 4, 26, 18, 14, 26);
        petal.Close();
        Gloss.Object(c, petal, Palette.Pink, 2.5f, shadow: false);
    }
}
