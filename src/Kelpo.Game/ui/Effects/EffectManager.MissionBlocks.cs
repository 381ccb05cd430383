using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

// The pool of flying mission icons. A flight in the air is never taken over: when the ring comes round to one,
// a new flight joins the ring in its place, so every counted target lands.
public sealed partial class EffectManager
{
    /// <summary>One pooled flight: its object, its curve, its picture and its scale-in.</summary>
    public readonly record struct strMissionBlockEffect(Node obj, CBezierCurve bezier, Sprite sprite, TweenScale tweenScale);

    public readonly RingBuffer<strMissionBlockEffect> MissionBlockEffectList = new();

    /// <summary>The live manager of <paramref name="world"/>, without making one.</summary>
    public static EffectManager? Find(World world) =>
        sInstance.IsAlive() && sInstance.World == world ? sInstance : world.FindComponent<EffectManager>(includeInactive: true);

    /// <summary>The next flight that is not in the air, or nothing while the pool is not made.</summary>
    public strMissionBlockEffect? TakeMissionBlockEffect()
    {
        var pool = MissionBlockEffectList;
        if (pool.GetCount() == 0) return null;
        var next = pool.Get();
        if (!next.obj.ActiveSelf) return next;
        if (MakeMissionBlockEffect(next.obj.Parent) is not { } extra) return null;
        pool.mDataList.Insert(pool.miIndex, extra);
        return extra;
    }

    /// <summary>Every flight stops where it is and goes out of sight.</summary>
    public void OffMissionBlockEffects()
    {
        var flights = MissionBlockEffectList.mDataList;
        for (var i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            World.Tweens.KillOwner(flight.obj, complete: false);
            flight.tweenScale.Enabled = false;
            flight.bezier.MemEndMove = true;
            flight.obj.SetActive(false);
        }
    }

    private strMissionBlockEffect? MakeMissionBlockEffect(Node? parent)
    {
        if (World.Templates.Instantiate(EffectTemplatePaths.MissionBlockEffect, parent) is not { } node) return null;
        var bezier = node.GetComponent<CBezierCurve>();
        var sprite = node.Find("Sprite")?.GetComponent<Sprite>();
        var tween = node.GetComponent<TweenScale>();
        if (bezier == null || sprite == null || tween == null)
        {
            node.Destroy();
            return null;
        }
        return new strMissionBlockEffect(Pooled(node), bezier, sprite, tween);
    }
}
