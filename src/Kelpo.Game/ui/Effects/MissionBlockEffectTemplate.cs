using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// The flying mission icon: a root in world units with its flight and its scale-in, the picture "Sprite" and the
/// four painting pictures under "Painting", laid out in UI units.
/// </summary>
public static class MissionBlockEffectTemplate
{
    /// <summary>The painting pictures by child name, in the order of the painting tile types.</summary>
    public static readonly string[] PaintingNames = ["1x2", "2x1", "2x2", "3x3"];

    public const float PictureSize = 75f;
    public const float ScaleInSeconds = 0.2f;
    public const int Depth = EffectManager.EffectDepth + 10;

    private static readonly Vector2[] PaintingSizes = [new(75f, 150f), new(150f, 75f), new(150f, 150f), new(225f, 225f)];

    public static void Register(World world) => world.Templates.Register(EffectTemplatePaths.MissionBlockEffect, Build);

    private static Node Build(World world)
    {
        var root = world.CreateNode("MissionBlockEffect");
        var curve = root.AddComponent<CBezierCurve>();
        var scaleIn = root.AddComponent<TweenScale>();
        scaleIn.From = new Vector3(0.4f);
        scaleIn.To = Vector3.One;
        scaleIn.Duration = ScaleInSeconds;
        scaleIn.Ease = Ease.OutBack;
        scaleIn.Enabled = false;
        scaleIn.SetFinishedCall(curve, nameof(CBezierCurve.OnComplete_ScaleUp), PlayDirection.Forward);

        Picture(world, world.CreateNode("Sprite", root), "", new Vector2(PictureSize));
        var paintings = world.CreateNode("Painting", root);
        for (var i = 0; i < PaintingNames.Length; i++)
        {
            var picture = Picture(world, world.CreateNode(PaintingNames[i], paintings), "Painting_" + PaintingNames[i], PaintingSizes[i]);
            picture.Node.LocalScale = Vector3.One;
            picture.Node.SetActive(false);
        }
        paintings.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        return root;
    }

    // A picture drawn in UI units under the world-unit root.
    private static Sprite Picture(World world, Node node, string name, Vector2 size)
    {
        node.LocalScale = new Vector3(Constant.UIROOT_SCALE);
        var sprite = node.AddComponent<Sprite>();
        sprite.Kind = SpriteKind.Simple;
        sprite.SetSize(size.X, size.Y);
        sprite.Depth = Depth;
        GoalIcons.Show(sprite, name);
        return sprite;
    }
}
