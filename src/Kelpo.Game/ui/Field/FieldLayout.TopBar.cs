/*
 * Builds the bar's fixed node tree: BuildTopBar anchors the bar, lays its backdrop and passes it
 * to one helper per group, which adds named nodes with their sprites, labels and depths.
 * FieldUI.BindLayout later looks many of these nodes up by path, so renaming or re-parenting one
 * here leaves its field null there. Layers are set as offsets from BarDepth, from the backdrop at
 * +0 to the star sparks at +6. The progress bar and the stars share one origin, so star offsets
 * can be read directly against the fill.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.UI;

// The top bar, pinned to the top of the screen: the goals, the moves dial and the score in a row, and under
// them the stage number, the score bar with its stars, and the option button.
internal static partial class FieldLayout
{
    /// <summary>
    /// Height shared by the stage panel, the progress bar, the stars and the option button, so the
    /// row moves as one. Across, the panel spans -348 to -192, the bar's back -138 to 188 and the
    /// button 280 to 356, within the backdrop's 370 either side.
    /// </summary>
    private const float SecondRowY = -212f;
    private const float BarX = 25f;
    /// <summary>
    /// The fill's -285 and the stars' -135 and 285 are literals worked out for this width; changing
    /// it means changing them too.
    /// </summary>
    private const float BarWidth = 300f;
    private const float BarHeight = 22f;

    /// <summary>The glow's states: dark, and a sweep of light while "isActive" holds.</summary>
    private static readonly AnimatorController Glow = new AnimatorControllerBuilder()
        .Bool(FieldUI.GlowParameter)
        .State("Idle", c => c.Alpha("", 0f, 0f))
        .State("Glow", c => c
            .Alpha("", 0f, 0f)
            .Alpha("", 0.3f, 0.9f, Ease.OutQuad)
            .Alpha("", 1.1f, 0f, Ease.InQuad)
            .Scale("", 0f, new Vector3(0.6f, 1f, 1f))
            .Scale("", 0.3f, Vector3.One, Ease.OutQuad))
        .Transition("Idle", "Glow", AnimatorCondition.When(FieldUI.GlowParameter, true))
        .Transition("Glow", "Idle", AnimatorCondition.When(FieldUI.GlowParameter, false))
        .Build();

    private static void BuildTopBar(LayoutKit kit, Node bar)
    {
        bar.AddComponent<Anchor>().Side = AnchorSide.Top;
        kit.Sprite(kit.Node("Back", bar, 0f, -115f), "TopBar", 740f, 290f).Depth = BarDepth;

        BuildGoals(kit, bar);
        BuildMoves(kit, bar);
        BuildScore(kit, bar);
        BuildStage(kit, bar);
        BuildProgress(kit, bar);
        BuildStars(kit, bar);
        kit.Button(kit.Node("BtnOption", bar, 318f, SecondRowY), "BtnOption", 76f, 76f).Depth = BarDepth + 2;

        BuildCharacter(bar);
    }

    private static void BuildGoals(LayoutKit kit, Node bar)
    {
        var mission = kit.Node("Mission", bar, -232f, -92f);
        kit.Sprite(mission, "HUD_Panel", 216f, 128f).Depth = BarDepth + 1;
        Picture(kit, kit.Node("Goal", mission, 0f, 0f), "Goal_Check", 40f, 40f, BarDepth + 4);
        var grid = kit.Node("Grid", mission).AddComponent<Grid>();
        // The small goal's label is 66 wide, so 68 keeps neighbours apart, and three cells (204)
        // fit the panel's 216.
        grid.CellWidth = 68f;
        grid.Pivot = new Vector2(0.5f, 0.5f);
    }

    private static void BuildMoves(LayoutKit kit, Node bar)
    {
        var moves = kit.Node("MoveCount", bar, 0f, -100f);
        var dial = kit.Node("Sprite", moves);
        Picture(kit, dial, "MoveCount_Back", 132f, 132f, BarDepth + 1);
        Picture(kit, kit.Node("movecircle", dial), "MoveCircle", 132f, 132f, BarDepth + 2).Color = FieldUI.MoveRingStartColor;
        var count = Outlined(Text(kit, moves, "Label", 0f, 10f, 54f, 96f, White, BarDepth + 4), Ink);
        // A child of the count, so it follows when the count moves; one depth lower keeps it
        // behind the digits.
        Text(kit, count.Node, "Shadow", 0f, -3f, 54f, 96f, Ink with { W = 0.6f }, BarDepth + 3);
        Text(kit, moves, "text", 0f, -34f, 20f, 96f, Gold, BarDepth + 4);
    }

    private static void BuildScore(LayoutKit kit, Node bar)
    {
        var score = kit.Node("Score", bar, 232f, -92f);
        kit.Sprite(score, "HUD_Panel", 216f, 128f).Depth = BarDepth + 1;
        Text(kit, score, "Title", 0f, 32f, 22f, 190f, Gold, BarDepth + 3);
        // The tween sits on a parent of the label, so the pulse scales the digits without touching
        // the label's own node.
        var pulse = kit.Node("LabelObj", score, 0f, -14f).AddComponent<TweenScale>();
        pulse.To = new Vector3(1.12f);
        pulse.Duration = 0.12f;
        pulse.Style = TweenStyle.PingPong;
        // Built switched off, since a ping-pong tween would otherwise swing between its two scales
        // from the start.
        pulse.Enabled = false;
        Outlined(Text(kit, pulse.Node, "Label", 0f, 0f, 40f, 190f, White, BarDepth + 3), Ink);
    }

    private static void BuildStage(LayoutKit kit, Node bar)
    {
        var stage = kit.Node("Stage", bar, -270f, SecondRowY);
        kit.Sprite(stage, "HUD_Panel", 156f, 74f).Depth = BarDepth + 1;
        Text(kit, stage, "text", 0f, 17f, 18f, 140f, Gold, BarDepth + 3);
        var number = Outlined(Text(kit, stage, "Label", 0f, -12f, 30f, 140f, White, BarDepth + 4), Ink);
        Text(kit, number.Node, "Shadow", 0f, -2f, 30f, 140f, Ink with { W = 0.6f }, BarDepth + 3);
    }

    // The fill slides under a mask the bar's size: empty it shows its rounded end, full it covers the mask.
    private static void BuildProgress(LayoutKit kit, Node bar)
    {
        var progress = kit.Node("ProgressBar", bar, BarX, SecondRowY);
        kit.Sprite(kit.Node("Back", progress), "ProgressBar_Back", BarWidth + 26f, BarHeight + 14f).Depth = BarDepth + 1;
        var mask = kit.Node("SpriteMaskAnchor", progress).AddComponent<Panel>();
        mask.Depth = Depth;
        mask.SetClipRegion(0f, 0f, BarWidth, BarHeight);
        // At -285 the fill spans -435 to -135 and the mask starts at -150, so 15 units show when
        // empty; at 0 it spans the mask's -150 to 150 exactly.
        var fill = kit.Node("ProgressBar", mask.Node, -285f, 0f);
        Picture(kit, fill, "ProgressBar_Fill", BarWidth, BarHeight, BarDepth + 2);
        // As a child of the fill the glow travels with it; centred at 118 and 64 wide, its right
        // edge meets the fill's end at 150.
        var glow = kit.Node("BarEffectObj", fill, BarWidth / 2f - 32f, 0f);
        Picture(kit, glow, "ProgressBar_Glow", 64f, 32f, BarDepth + 3).Alpha = 0f;
        glow.AddComponent<Animator>().Controller = Glow;
    }

    // The stars stand where the fill's end is at 25 %, 60 % and 100 % of the score target.
    private static void BuildStars(LayoutKit kit, Node bar)
    {
        var anchor = kit.Node("StarAnchor", kit.Node("Star", bar, BarX, SecondRowY));
        float[] at = [0.25f, 0.6f, 1f];
        for (var i = 0; i < at.Length; i++)
        {
            // The fill's end travels 285 units, from -135 to 150, which puts the stars at -63.75,
            // 36 and 150.
            var star = kit.Node("Star" + (i + 1).ToString(CultureInfo.InvariantCulture), anchor, -135f + 285f * at[i], 0f);
            Picture(kit, star, FieldUI.StarGrey, 46f, 46f, BarDepth + 5);
            StarParticles(kit, kit.Node("progress particle", star));
        }
    }

    private static void StarParticles(LayoutKit kit, Node node)
    {
        var sparks = node.AddComponent<ParticleEmitter>();
        sparks.Atlas = kit.Atlas();
        sparks.SpriteName = FieldUI.StarYellow;
        sparks.Depth = BarDepth + 6;
        sparks.Duration = 1f;
        sparks.Bursts.Add(new ParticleBurst(0f, 14));
        sparks.Lifetime = new ValueRange(0.5f, 0.9f);
        sparks.StartSpeed = new ValueRange(70f, 150f);
        sparks.StartSize = new ValueRange(10f, 18f);
        sparks.Spread = 360f;
        sparks.Gravity = new Vector2(0f, -120f);
        sparks.SizeOverLife = new LifeCurve(1f, 0.3f);
        sparks.AlphaOverLife = new LifeCurve(1f, 0f, Ease.InQuad);
        // BindLayout stores this node without hiding it, so it has to start inactive here or the
        // burst could play before its star is earned.
        node.SetActive(false);
    }
}
