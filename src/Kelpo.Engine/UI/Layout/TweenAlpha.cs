using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.UI.Layout;

/// <summary>Fades the first alpha target on its node (a widget), or else its panel, between <see cref="From"/> and
/// <see cref="To"/>.</summary>
public sealed class TweenAlpha : UITweener
{
    private IAlphaTarget? _target;
    private Panel? _panel;

    /// <summary>Opacity at the start.</summary>
    public float From { get; set; } = 1f;

    /// <summary>Opacity at the end.</summary>
    public float To { get; set; } = 1f;

    protected override void OnApply(float eased)
    {
        var alpha = Mix(From, To, eased);
        if (_target is Component { IsDestroyed: true }) _target = null;
        _target ??= Node.GetComponent<IAlphaTarget>();
        if (_target != null)
        {
            _target.Alpha = alpha;
            return;
        }
        if (!_panel.IsAlive()) _panel = Node.GetComponent<Panel>();
        if (_panel == null) throw new InvalidOperationException($"{Node} has neither a widget nor a panel to fade.");
        _panel.Alpha = alpha;
    }
}
