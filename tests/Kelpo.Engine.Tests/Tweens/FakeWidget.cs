using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

/// <summary>Stands in for a widget: something with an alpha, a colour and a fill.</summary>
internal sealed class FakeWidget : Component, IAlphaTarget, IColorTarget, IFillTarget
{
    public float Alpha { get; set; } = 1f;
    public Vector4 Color { get; set; } = Vector4.One;
    public float FillAmount { get; set; }
}
