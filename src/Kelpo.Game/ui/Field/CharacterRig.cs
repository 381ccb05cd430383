using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Tweens;

namespace Kelpo.Game.UI;

/// <summary>
/// The character's motions over the parts that <see cref="FieldLayout"/> builds: "idle1" breathes and sways its
/// leaf, "idle2" hangs its head with the sad face, "feaver" hops with its fins up. Paths are below the node
/// that plays them; the body's node is its bottom middle, so it squashes onto its feet.
/// </summary>
internal static class CharacterRig
{
    public const string Body = "Body";
    public const string Leaf = "Body/Leaf";
    public const string ArmLeft = "Body/ArmL";
    public const string ArmRight = "Body/ArmR";
    public const string GladFace = "Body/Face/Glad";
    public const string SadFace = "Body/Face/Sad";

    public static readonly SkeletonRig Rig = new([Idle(), Sad(), Fever()]);

    // A slow breath with the leaf swaying and the fins lifting a little.
    private static AnimationClip Idle() => new AnimationClipBuilder("idle1")
        .Scale(Body, 0f, Vector3.One)
        .Scale(Body, 1.2f, new Vector3(1.04f, 0.96f, 1f), Ease.InOutQuad)
        .Scale(Body, 2.4f, Vector3.One, Ease.InOutQuad)
        .Rotation(Leaf, 0f, -8f)
        .Rotation(Leaf, 1.2f, 8f, Ease.InOutQuad)
        .Rotation(Leaf, 2.4f, -8f, Ease.InOutQuad)
        .Rotation(ArmLeft, 0f, 0f)
        .Rotation(ArmLeft, 1.2f, -12f, Ease.InOutQuad)
        .Rotation(ArmLeft, 2.4f, 0f, Ease.InOutQuad)
        .Rotation(ArmRight, 0f, 0f)
        .Rotation(ArmRight, 1.2f, 12f, Ease.InOutQuad)
        .Rotation(ArmRight, 2.4f, 0f, Ease.InOutQuad)
        .Looping()
        .Build();

    // Slumped, leaf drooping, fins hanging, the sad face on, rocking slowly.
    private static AnimationClip Sad() => new AnimationClipBuilder("idle2")
        .Active(GladFace, 0f, false)
        .Active(SadFace, 0f, true)
        .Scale(Body, 0f, new Vector3(1.05f, 0.92f, 1f))
        .Scale(Body, 1.5f, new Vector3(1.07f, 0.9f, 1f), Ease.InOutQuad)
        .Scale(Body, 3f, new Vector3(1.05f, 0.92f, 1f), Ease.InOutQuad)
        .Rotation(Body, 0f, -3f)
        .Rotation(Body, 1.5f, 3f, Ease.InOutQuad)
        .Rotation(Body, 3f, -3f, Ease.InOutQuad)
        .Rotation(Leaf, 0f, 38f)
        .Rotation(Leaf, 1.5f, 30f, Ease.InOutQuad)
        .Rotation(Leaf, 3f, 38f, Ease.InOutQuad)
        .Rotation(ArmLeft, 0f, 35f)
        .Rotation(ArmRight, 0f, -35f)
        .Looping()
        .Build();

    // Two hops with a squash on landing, fins waving over its head and the leaf flapping.
    private static AnimationClip Fever()
    {
        var clip = new AnimationClipBuilder("feaver");
        for (var hop = 0; hop < 2; hop++)
        {
            var t = hop * 1f;
            clip.Position(Body, t, Vector3.Zero)
                .Position(Body, t + 0.5f, new Vector3(0f, 16f, 0f), Ease.OutQuad)
                .Position(Body, t + 1f, Vector3.Zero, Ease.InQuad)
                .Scale(Body, t, new Vector3(1.1f, 0.88f, 1f))
                .Scale(Body, t + 0.2f, new Vector3(0.95f, 1.06f, 1f), Ease.OutQuad)
                .Scale(Body, t + 0.9f, Vector3.One)
                .Rotation(ArmLeft, t, -40f)
                .Rotation(ArmLeft, t + 0.5f, -75f, Ease.InOutQuad)
                .Rotation(ArmLeft, t + 1f, -40f, Ease.InOutQuad)
                .Rotation(ArmRight, t, 40f)
                .Rotation(ArmRight, t + 0.5f, 75f, Ease.InOutQuad)
                .Rotation(ArmRight, t + 1f, 40f, Ease.InOutQuad)
                .Rotation(Leaf, t, 15f)
                .Rotation(Leaf, t + 0.5f, -15f, Ease.InOutQuad)
                .Rotation(Leaf, t + 1f, 15f, Ease.InOutQuad);
        }
        return clip.Looping().Build();
    }
}
