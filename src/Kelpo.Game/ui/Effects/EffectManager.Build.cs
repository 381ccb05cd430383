/*
 * Fills the effect manager's pools. Init starts Co_BuildPools, which loads the line projectile
 * pictures, settles the template path of each kind and then fills the rings, yielding whenever
 * PoolFrameSpent reports that the frame's share is used up. Objects wait hidden, reset by Pooled,
 * under a parent from PoolParent. TakeEffect and TakeMissionBlockEffect may be called between
 * those frames, and give nothing for a ring that is not filled yet.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

// The pools are made over frames so that the title keeps drawing: effect kinds, then mission flights, then beams,
// as many a frame as the central object's pool budget allows, at least one.
public sealed partial class EffectManager
{
    /// <summary>
    /// The order must match the slots in SettingPangBlock2Texture, which reads oArrPangBlock2 by
    /// fixed number: orange is 2 in both.
    /// </summary>
    private static readonly BlockType[] PangBlock2Colours =
        [BlockType.BlueBlock, BlockType.GreenBlock, BlockType.OrangeBlock, BlockType.PurpleBlock, BlockType.RedBlock, BlockType.YellowBlock];

    /// <summary>True once every pool is made.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Starts making the pools; the first kind's pool is made at once.</summary>
    public void Init() => StartRoutine(Co_BuildPools());

    public void LoadPangBlock2Image()
    {
        // A colour without a path, or a world without a texture loader, gets null;
        // SettingPangBlock2Texture then leaves the widget's picture as it was.
        for (var i = 0; i < PangBlock2Colours.Length; i++)
            oArrPangBlock2[i] = LineProjectileTextures.PathOf(PangBlock2Colours[i]) is { } path && World.Resources.HasLoader<ITexture>()
                ? World.Resources.Load<ITexture>(path)
                : null;
    }

    private IEnumerator Co_BuildPools()
    {
        var gm = GameManager.Instance;
        LoadPangBlock2Image();
        for (var k = 0; k < oPangEffectPrefab.Length; k++) oPangEffectPrefab[k] = EffectTemplatePaths.ByKind[k];
        if (gm.mEffectPoolList is { } poolList)
        {
            // A non-empty path from the pool list replaces the default copied above, so this has
            // to run before the first pool is made.
            if (poolList.oPangBombEffect.Length > 0) oPangEffectPrefab[(int)EffectType.Bomb_Blast] = poolList.oPangBombEffect;
            if (poolList.oPangBomb2Effect.Length > 0) oPangEffectPrefab[(int)EffectType.BombBomb_Blast] = poolList.oPangBomb2Effect;
        }
        EffectList.Clear();
        var effectParent = PoolParent(gm.mPoolEffectList, "Effect");
        var frameStart = Stopwatch.GetTimestamp();
        for (var k = 0; k < oPangEffectPrefab.Length; k++)
        {
            var pool = new RingBuffer<Node>();
            var size = EffectTemplatePaths.PoolSize((EffectType)k);
            for (var i = 0; i < size; i++)
                if (World.Templates.Instantiate(oPangEffectPrefab[k], effectParent) is { } effect) pool.Add(Pooled(effect));
            // Added even when some of its objects could not be made: TakeEffect finds a pool by
            // position, so leaving one out would shift every later kind.
            EffectList.Add(pool);
            // The budget is read after a whole kind, so a pool of 82 is not split over frames. The
            // clock restarts only after a wait, so time spent here also counts against the flights
            // that follow.
            if (!gm.PoolFrameSpent(frameStart)) continue;
            yield return null;
            frameStart = Stopwatch.GetTimestamp();
        }
        MissionBlockEffectList.Clear();
        var flightParent = PoolParent(gm.mPoolMissionBlockList, "MissionBlock");
        for (var i = 0; i < EffectTemplatePaths.MissionBlockCount; i++)
        {
            if (MakeMissionBlockEffect(flightParent) is { } flight) MissionBlockEffectList.Add(flight);
            if (!gm.PoolFrameSpent(frameStart)) continue;
            yield return null;
            frameStart = Stopwatch.GetTimestamp();
        }
        BubbleShooterProjectileList.Clear();
        // The shots have no budget check: all 20 are made within one frame.
        for (var i = 0; i < EffectTemplatePaths.BubbleShooterProjectileCount; i++)
            if (World.Templates.Instantiate(EffectTemplatePaths.BubbleShooterProjectile, flightParent) is { } shot && shot.GetComponent<CBezierCurve>() is { } curve)
            {
                Pooled(shot);
                BubbleShooterProjectileList.Add(curve);
            }
        var beamParent = PoolParent(gm.mPoolColorBombBeam, "ColorBombBeam");
        for (var i = 0; i < EffectTemplatePaths.ColorBombBeamCount; i++)
        {
            if (World.Templates.Instantiate(m_ColorBombBeamObj, beamParent) is { } beam && beam.GetComponent<ColorBombBeam>() is { } component)
            {
                Pooled(beam);
                ColorBombBeamList.Add(component);
            }
            // No wait follows the last beam, i = 80 of 81, so IsBuilt turns true in the same
            // frame.
            if (i == EffectTemplatePaths.ColorBombBeamCount - 1 || !gm.PoolFrameSpent(frameStart)) continue;
            yield return null;
            frameStart = Stopwatch.GetTimestamp();
        }
        IsBuilt = true;
    }

    // The pool object found by the title, else one of the manager's own; it draws above the board.
    private Node PoolParent(Node? found, string name)
    {
        var parent = found.IsAlive() ? found : World.CreateNode(name, Node);
        // A panel already on the parent keeps its own depth.
        if (parent.GetComponent<Panel>() == null) parent.AddComponent<Panel>().Depth = EffectPanelDepth;
        return parent;
    }

    private static Node Pooled(Node node)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        // Being inactive also marks an object as free: TakeMissionBlockEffect reads an active one
        // as still in the air, and Show replays its particles.
        node.SetActive(false);
        return node;
    }
}
