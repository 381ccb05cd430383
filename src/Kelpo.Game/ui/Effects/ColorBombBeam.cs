/*
 * Draws a beam whose far end travels from a start point to a target. OnCreated finds the parts by
 * node name, SettingColor tints the line and both emitters, and SettingLineRenderer puts
 * everything at the start and tweens the impact node. While mIsMoving is set, Update copies the
 * impact's position to the line's end; the tween's completion clears the flag. A part that was not
 * found stays null and is skipped wherever it is used.
 */
using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// A pooled lightning beam from a colour bomb to a block it takes: a scrolling line from "LightningBeamStart" to
/// "LightningBeamImpact", whose end rides the impact while it travels, and the impact's shockwave and sparks.
/// </summary>
public sealed class ColorBombBeam : Behaviour, IColorBombBeam
{
    public const float TravelTime = 0.2f;
    public const int SortingOrder = 6;
    public const int TutorialSortingOrder = 55;

    /// <summary>World units of beam per repeat of its texture.</summary>
    public const float TextureLength = 3f;

    /// <summary>Texture units the lightning scrolls toward the start each second.</summary>
    public const float ScrollSpeed = 8f;

    public LineRenderer? mLineRenderer;
    public Node? mStart;
    public Node? mEnd;
    public ParticleEmitter? mEnd_Rings;
    public ParticleEmitter? mEnd_Sparks;
    public bool mIsMoving;
    public Vector4 color = Vector4.One;

    protected override void OnCreated()
    {
        mLineRenderer = Node.Find("Lightning Beam")?.GetComponent<LineRenderer>();
        mStart = Node.Find("LightningBeamStart");
        mEnd = Node.Find("LightningBeamImpact");
        mEnd_Rings = Node.Find("LightningBeamImpact/Shockwave")?.GetComponent<ParticleEmitter>();
        mEnd_Sparks = Node.Find("LightningBeamImpact/Sparks")?.GetComponent<ParticleEmitter>();
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>The beam colour of a base colour; nothing for any other kind.</summary>
    public static Vector4? ColorOf(BlockType type) => type switch
    {
        BlockType.RedBlock => new Vector4(1f, 0f, 0f, 1f),
        BlockType.OrangeBlock => new Vector4(1f, 0.74f, 0f, 1f),
        BlockType.YellowBlock => new Vector4(1f, 1f, 0f, 1f),
        BlockType.GreenBlock => new Vector4(0f, 1f, 0f, 1f),
        BlockType.BlueBlock => new Vector4(0.06f, 1f, 1f, 1f),
        BlockType.PurpleBlock => new Vector4(0.8f, 0f, 1f, 1f),
        _ => null,
    };

    /// <summary>
    /// A kind without a beam colour keeps the colour already held, which is white until a first one
    /// is set, and applies that again.
    /// </summary>
    public void SettingColor(BlockType blockType)
    {
        if (ColorOf(blockType) is { } c) color = c;
        if (mEnd_Rings != null) mEnd_Rings.StartColor = color;
        if (mEnd_Sparks != null) mEnd_Sparks.StartColor = color;
        if (mLineRenderer == null) return;
        mLineRenderer.StartColor = color;
        mLineRenderer.EndColor = color;
    }

    public void SettingLineRenderer(Vector3 startPos, Vector3 endPos)
    {
        mIsMoving = true;
        if (mStart != null) mStart.WorldPosition = startPos;
        if (mLineRenderer != null)
        {
            // Both ends begin at the start, so the beam has no length until Update pulls its end
            // along.
            mLineRenderer.SetPositions(startPos, startPos);
            mLineRenderer.SortingOrder = GameManager.Instance.isTutorialProgress ? TutorialSortingOrder : SortingOrder;
            mLineRenderer.TextureOffset = Vector2.Zero;
            mLineRenderer.TextureScale = Vector2.One;
            mLineRenderer.ScrollSpeed = new Vector2(-ScrollSpeed, 0f);
        }
        if (mEnd == null) return;
        // Stops a tween left from an earlier shot without completing it; otherwise its callback
        // could pin the line to the old target and clear mIsMoving during this flight.
        // SetOwner(mEnd) below is what lets this call find it.
        World.Tweens.KillOwner(mEnd, false);
        mEnd.WorldPosition = startPos;
        var way = startPos - endPos;
        // The angle faces back along the beam, in degrees: from (0, 0) to (3, 0) the way is (-3,
        // 0), which gives 180.
        mEnd.LocalRotation = MathF.Atan2(way.Y, way.X) * (180f / MathF.PI);
        mEnd.MoveWorldTo(endPos, TravelTime, Ease.OutExpo).SetOwner(mEnd).OnComplete(() =>
        {
            // Update stops following once the flag is cleared, so the line's end is set to the
            // exact target here first.
            mLineRenderer?.SetPositions(mLineRenderer.StartPosition, endPos);
            mIsMoving = false;
        });
    }

    protected override void Update()
    {
        if (mLineRenderer == null || mEnd == null) return;
        var distance = Vector3.Distance(mLineRenderer.StartPosition, mEnd.WorldPosition);
        // Repeats the texture by length instead of stretching it: a beam 6 units long shows 6 / 3
        // = 2 repeats.
        mLineRenderer.TextureScale = new Vector2(distance / TextureLength, 1f);
        if (mIsMoving) mLineRenderer.EndPosition = mEnd.WorldPosition;
    }

    protected override void OnDestroy()
    {
        if (mLineRenderer == null) return;
        mLineRenderer.TextureOffset = Vector2.Zero;
        mLineRenderer.TextureScale = Vector2.One;
    }
}
