/*
 * Registers a builder for the bubble shooter's projectile under its template path. The root
 * carries CBezierCurve, which moves it in world units but stays idle until
 * MoveStartForBubbleShooter starts a flight; the picture hangs on a child.
 */
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>The bubble a bubble shooter shoots: a root in world units with its flight, the picture in UI units.</summary>
public static class BubbleShotTemplate
{
    public const string SpriteName = "bubble_shot";
    public const float PictureSize = 44f;
    public const int Depth = MissionBlockEffectTemplate.Depth;

    public static void Register(World world) => world.Templates.Register(EffectTemplatePaths.BubbleShooterProjectile, Build);

    private static Node Build(World world)
    {
        var root = world.CreateNode("BubbleShooterProjectile");
        root.AddComponent<CBezierCurve>();
        var picture = world.CreateNode("Sprite", root);
        // Only the child is scaled down from UI units, so the flight's positions on the root stay
        // unscaled.
        picture.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        var sprite = picture.AddComponent<Sprite>();
        sprite.SpriteName = SpriteName;
        sprite.SetSize(PictureSize, PictureSize);
        sprite.Depth = Depth;
        return root;
    }
}
