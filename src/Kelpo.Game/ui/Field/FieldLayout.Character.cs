using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

// The character, standing on the board's top edge below the top bar with its auras behind it; the same parts
// jump past the stage-clear logo, and the fever's petals fall over the screen.
internal static partial class FieldLayout
{
    /// <summary>Where the character's feet stand, below the top of the screen, and its size on the screen.</summary>
    private const float CharacterY = -318f;
    private const float CharacterScale = 0.72f;

    private static readonly Vector4 AuraActiveTint = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Vector4 AuraChargeTint = new(0.35f, 0.9f, 1f, 0.9f);

    private static void BuildCharacter(Node bar)
    {
        var kit = new LayoutKit(bar.World, CharacterAtlas);
        var character = kit.Node("Character", bar, 0f, CharacterY);
        character.LocalScale = new Vector3(CharacterScale);
        CharacterParts(kit, character, BarDepth + 8);
        character.AddComponent<SkeletonAnimation>().Rig = CharacterRig.Rig;

        var frame = kit.Node("character_frame", kit.Node("top_hud", bar), 0f, CharacterY + 40f);
        Aura(kit, kit.Node("aura_active", frame), AuraActiveTint, BarDepth + 6).SetActive(false);
        var charge = Aura(kit, kit.Node("aura_charge", frame), AuraChargeTint, BarDepth + 5);
        var pulse = charge.AddComponent<TweenScale>();
        pulse.From = new Vector3(0.9f);
        pulse.To = new Vector3(1.1f);
        pulse.Duration = 0.25f;
        pulse.Style = TweenStyle.PingPong;
        charge.SetActive(false);
    }

    /// <summary>The parts the rig moves, with the body's bottom middle at <paramref name="root"/>.</summary>
    private static void CharacterParts(LayoutKit kit, Node root, int depth)
    {
        var body = kit.Node("Body", root);
        Picture(kit, kit.Node("FootL", body, -18f, 4f), "Character_Foot", 26f, 16f, depth);
        Picture(kit, kit.Node("FootR", body, 18f, 4f), "Character_Foot", 26f, 16f, depth);
        Picture(kit, kit.Node("Blade", kit.Node("Leaf", body, 0f, 74f), 0f, 20f), "Character_Leaf", 36f, 44f, depth);
        Picture(kit, kit.Node("Skin", body, 0f, 40f), "Character_Body", 88f, 80f, depth + 1);
        var face = kit.Node("Face", body, 0f, 38f);
        Picture(kit, kit.Node("Glad", face), "Character_FaceGlad", 60f, 36f, depth + 2);
        Picture(kit, kit.Node("Sad", face), "Character_FaceSad", 60f, 36f, depth + 2).Node.SetActive(false);
        Picture(kit, kit.Node("Fin", kit.Node("ArmL", body, -36f, 30f), -12f, 0f), "Character_Arm", 30f, 22f, depth + 2);
        var right = Picture(kit, kit.Node("Fin", kit.Node("ArmR", body, 36f, 30f), 12f, 0f), "Character_Arm", 30f, 22f, depth + 2);
        right.Flip = SpriteFlip.Horizontally;
    }

    private static Node Aura(LayoutKit kit, Node node, Vector4 tint, int depth)
    {
        Picture(kit, node, "Character_Aura", 150f, 150f, depth).Color = tint;
        return node;
    }

    /// <summary>The character leaping past the logo, twice its size, fins up; it waits below the screen.</summary>
    private static void BuildBunny(Node logo)
    {
        var kit = new LayoutKit(logo.World, CharacterAtlas);
        var bunny = kit.Node("bunny jump", logo, 0f, FieldUI.BunnyGoneY);
        bunny.LocalScale = new Vector3(2f);
        var jumper = kit.Node("Pose", bunny, 0f, -40f);
        CharacterParts(kit, jumper, LogoDepth + 3);
        jumper.Find("Body/ArmL")!.LocalRotation = -70f;
        jumper.Find("Body/ArmR")!.LocalRotation = 70f;
    }

    /// <summary>Pink petals drifting down from three clouds along the top of the screen while the fever lasts.</summary>
    private static void BuildFeverFlower(Node root)
    {
        var kit = new LayoutKit(root.World, CharacterAtlas);
        var flower = kit.Node("fever_flower", root);
        for (var k = 0; k < 3; k++)
        {
            var petals = kit.Node("Petals" + (k + 1).ToString(CultureInfo.InvariantCulture), flower, -240f + 240f * k, 720f)
                .AddComponent<ParticleEmitter>();
            petals.Atlas = kit.Atlas();
            petals.SpriteName = "Fever_Petal";
            petals.Depth = LogoDepth + 8;
            petals.Loop = true;
            petals.Duration = 1f;
            petals.Rate = 7f;
            petals.MaxParticles = 60;
            petals.Radius = 130f;
            petals.Direction = -Vector2.UnitY;
            petals.Spread = 40f;
            petals.StartSpeed = new ValueRange(120f, 220f);
            petals.StartSize = new ValueRange(16f, 28f);
            petals.Lifetime = new ValueRange(5f, 7f);
            petals.Gravity = new Vector2(0f, -60f);
            petals.AlphaOverLife = new LifeCurve(1f, 0.5f);
        }
    }

    private const string CharacterAtlas = "Atlas/Character";
}
