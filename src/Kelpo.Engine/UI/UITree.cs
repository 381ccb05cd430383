using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;

namespace Kelpo.Engine.UI;

/// <summary>
/// Walks the active node tree into one ordered list of drawables or of colliders. Drawing goes forwards
/// through it and hit testing backwards, so what is drawn on top is what is hit first.
/// </summary>
internal sealed class UITree
{
    private readonly World _world;
    private readonly List<DrawEntry> _entries = new(2048);
    private Matrix3x2 _worldToScreen;
    private bool _colliders;
    private int _order;

    public UITree(World world) => _world = world;

    public List<DrawEntry> Entries => _entries;

    /// <summary>Collects drawables (or, with <paramref name="colliders"/>, enabled colliders) in order.</summary>
    public void Collect(Matrix3x2 worldToScreen, PixelRect area, bool colliders)
    {
        _entries.Clear();
        _worldToScreen = worldToScreen;
        _colliders = colliders;
        _order = 0;
        var kept = _world.KeptRoots;
        for (var i = 0; i < kept.Count; i++) Visit(kept[i], 0, 1f, area);
        var roots = _world.Scenes.Active.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], 0, 1f, area);
        if (_entries.Count > 1) _entries.Sort(DrawEntryOrder.Comparison);
    }

    /// <summary>Visits a subtree; returns the highest drawable depth in it, or int.MinValue when it has none.</summary>
    private int Visit(Node node, int panelDepth, float alpha, PixelRect clip)
    {
        if (!node.ActiveInHierarchy) return int.MinValue;
        var components = node.Components;
        var ownDepth = int.MinValue;
        var colliderAt = -1;
        var colliderOrder = 0;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel panel:
                    panelDepth = panel.Depth;
                    alpha *= panel.Alpha;
                    if (panel.Clipping) clip = clip.Intersect(ClipOf(panel));
                    break;
                case Drawable { Enabled: true } drawable:
                    ownDepth = Math.Max(ownDepth, drawable.Depth);
                    if (!_colliders) _entries.Add(new DrawEntry(panelDepth, drawable.Depth, _order++, drawable, clip, alpha));
                    break;
                case BoxCollider { Enabled: true } collider when _colliders:
                    colliderAt = _entries.Count;
                    colliderOrder = _order++;
                    _entries.Add(new DrawEntry(panelDepth, 0, colliderOrder, collider, clip, alpha));
                    break;
            }
        }
        var deepest = ownDepth;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) deepest = Math.Max(deepest, Visit(children[i], panelDepth, alpha, clip));
        if (colliderAt >= 0)
        {
            // A collider stands at its own widget's depth, or above everything drawn below it.
            var depth = ownDepth != int.MinValue ? ownDepth : deepest != int.MinValue ? deepest : 0;
            _entries[colliderAt] = _entries[colliderAt] with { Depth = depth };
        }
        return deepest;
    }

    private PixelRect ClipOf(Panel panel)
    {
        var m = panel.Node.WorldTransform * _worldToScreen;
        var r = panel.ClipRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Z, r.W), m);
        var c = Vector2.Transform(new Vector2(r.X, r.W), m);
        var d = Vector2.Transform(new Vector2(r.Z, r.Y), m);
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var x = (int)MathF.Round(left);
        var y = (int)MathF.Round(top);
        return new PixelRect(x, y, (int)MathF.Round(right) - x, (int)MathF.Round(bottom) - y);
    }
}
