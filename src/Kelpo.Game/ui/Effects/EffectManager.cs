using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// Owns the effect pools: one ring of objects per effect kind and the colour-bomb beams, all made over the first
/// frames of the title and recycled for the rest of the run. A request to a pool that is empty or not made yet
/// gives nothing.
/// </summary>
public sealed partial class EffectManager : Behaviour
{
    public const string InstanceObjectName = "EffectManager Instance";
    public const float BombBlastScale = 800f;
    public const float BombBombBlastScale = 1600f;
    public const float BombBlastHideTime = 1f;
    public const int ColorBombSpriteAniDepth = 10;

    /// <summary>The panel depth the effects draw at: over the board, under its overlays and popups.</summary>
    public const int EffectPanelDepth = FieldLayout.Depth + 1;

    /// <summary>The drawing depth of the effects' particles within their panel.</summary>
    public const int EffectDepth = 20;

    private static EffectManager? sInstance;

    public readonly List<RingBuffer<Node>> EffectList = new((int)EffectType.Max);
    public readonly RingBuffer<ColorBombBeam> ColorBombBeamList = new();
    /// <summary>The shots of the bubble shooters, each with its flight.</summary>
    public readonly RingBuffer<CBezierCurve> BubbleShooterProjectileList = new();
    public readonly ITexture?[] oArrPangBlock2 = new ITexture?[6];
    public readonly string[] oPangEffectPrefab = new string[(int)EffectType.Max];
    public string m_ColorBombBeamObj = EffectTemplatePaths.ColorBombBeam;

    /// <summary>The live instance of the bound world, else one found in the scene, else a new one kept across scenes.</summary>
    public static EffectManager Instance
    {
        get
        {
            var world = GameManager.Context.World;
            if (sInstance.IsAlive() && sInstance.World == world) return sInstance;
            sInstance = world.FindComponent<EffectManager>(includeInactive: true);
            sInstance ??= world.CreateNode(InstanceObjectName).AddComponent<EffectManager>();
            return sInstance;
        }
    }

    protected override void OnCreated() => World.KeepAcrossScenes(Node);

    protected override void OnApplicationQuit()
    {
        if (sInstance == this) sInstance = null;
    }

    /// <summary>The next object of a kind's pool, or nothing when the pool is not made or is empty.</summary>
    public Node? TakeEffect(EffectType kind)
    {
        var k = (int)kind;
        return k >= 0 && k < EffectList.Count ? EffectList[k].Get() : null;
    }

    public HideEffect? AddPangEffect(EffectType kind, Vector3 position, float parentScale, float childScale)
    {
        if (TakeEffect(kind) is not { } node) return null;
        node.WorldPosition = position;
        if (parentScale != 0f) node.LocalScale = new Vector3(parentScale);
        if (childScale != 0f) ScaleChildren(node, childScale);
        return Show(node);
    }

    public HideEffect? AddPangEffect(BlockType type, Vector3 position, float scale) =>
        AddMapped(GameManager.GetEffectTypeByBlockType(type), position, scale);

    public HideEffect? AddPangEffect(SBlockType kind, Vector3 position, float scale) =>
        kind == SBlockType.None ? null : AddMapped(GameManager.GetEffectTypeByBlockType(kind), position, scale);

    public HideEffect? AddPangEffect(TileType tile, Vector3 position, float scale) =>
        tile == TileType.None ? null : AddMapped(GameManager.GetEffectTypeByBlockType(tile), position, scale);

    public HideEffect? AddTwinkleEffect(Vector3 position)
    {
        if (TakeEffect(EffectType.IdleTwinkle) is not { } node) return null;
        node.WorldPosition = position;
        return Show(node);
    }

    public HideEffect? AddFingerEffect(Vector3 position, float scale) => AddMapped(EffectType.Boost_1, position, scale);

    public Node? AddColorBombSpriteAni(Vector3 position)
    {
        if (TakeEffect(EffectType.ColorBombSpriteAni) is not { } node) return null;
        node.WorldPosition = position;
        node.LocalScale = Vector3.One;
        SetDepth(node, ColorBombSpriteAniDepth);
        Restart(node);
        return node;
    }

    public void AddPangBombEffect(Vector3 position) => AddBlast(EffectType.Bomb_Blast, position, BombBlastScale);

    public void AddPangBombX2Effect(Vector3 position) => AddBlast(EffectType.BombBomb_Blast, position, BombBombBlastScale);

    public void AddColorBombEffect(Vector3 position)
    {
        if (TakeEffect(EffectType.ColorBomb_AfterParticle) is not { } node) return;
        node.WorldPosition = position;
        node.LocalScale = Vector3.One;
        Restart(node);
    }

    /// <summary>Hides every object of every effect pool and every beam, each visited once.</summary>
    public void OffAllEffect()
    {
        for (var k = 0; k < EffectList.Count; k++) Deactivate(EffectList[k].mDataList);
        var beams = ColorBombBeamList.mDataList;
        for (var i = 0; i < beams.Count; i++) beams[i].SetActive(false);
    }

    public void OffTwinkleAni()
    {
        if (EffectList.Count > (int)EffectType.IdleTwinkle) Deactivate(EffectList[(int)EffectType.IdleTwinkle].mDataList);
    }

    /// <summary>Puts the line projectile picture of a base colour into <paramref name="texture"/>; any other kind leaves it.</summary>
    public void SettingPangBlock2Texture(TextureWidget texture, BlockType colour)
    {
        var slot = colour switch
        {
            BlockType.BlueBlock => 0,
            BlockType.GreenBlock => 1,
            BlockType.OrangeBlock => 2,
            BlockType.PurpleBlock => 3,
            BlockType.RedBlock => 4,
            BlockType.YellowBlock => 5,
            _ => -1,
        };
        if (slot >= 0 && oArrPangBlock2[slot] is { } picture) texture.Texture = picture;
    }

    private HideEffect? AddMapped(EffectType kind, Vector3 position, float scale)
    {
        if (kind >= EffectType.Max || TakeEffect(kind) is not { } node) return null;
        node.WorldPosition = position;
        ScaleChildren(node, scale);
        return Show(node);
    }

    private void AddBlast(EffectType kind, Vector3 position, float scale)
    {
        if (TakeEffect(kind) is not { } node) return;
        node.WorldPosition = position;
        node.LocalScale = new Vector3(scale);
        Show(node);
    }

    // An object taken again while it shows replays its particles where it now stands.
    private static HideEffect? Show(Node node)
    {
        if (node.ActiveSelf) Replay(node);
        var hide = node.GetComponent<HideEffect>();
        if (hide != null) hide.Show();
        else node.SetActive(true);
        return hide;
    }

    private static void Restart(Node node)
    {
        if (node.ActiveSelf) Replay(node);
        else node.SetActive(true);
    }

    // The emitters sit two levels down: the effect's root, its "Particles" child, then one node per emitter.
    private static void Replay(Node node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var emitters = children[i].Children;
            for (var j = 0; j < emitters.Count; j++) emitters[j].GetComponent<ParticleEmitter>()?.Play();
        }
    }

    private static void ScaleChildren(Node node, float scale)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) children[i].LocalScale = new Vector3(scale);
    }

    private static void SetDepth(Node node, int depth)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var grandchildren = children[i].Children;
            for (var j = 0; j < grandchildren.Count; j++)
                if (grandchildren[j].GetComponent<Drawable>() is { } drawable) drawable.Depth = EffectDepth + depth;
        }
    }

    private static void Deactivate(List<Node> pool)
    {
        for (var i = 0; i < pool.Count; i++) pool[i].SetActive(false);
    }
}
