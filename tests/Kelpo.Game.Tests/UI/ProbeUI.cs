using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

/// <summary>A screen or popup that records what reaches its handlers; its back key closes it like a popup's.</summary>
internal sealed class ProbeUI : UIContainer
{
    public List<string> Calls { get; } = new();
    public int Loops { get; private set; }
    public int Closes { get; private set; }
    public bool CloseOnBackKey { get; set; }

    public void CB_Close()
    {
        Closes++;
        GameManager.Instance.HidePopup(true);
    }

    /// <summary>The way a popup's button or back key closes it.</summary>
    public void Close() => Close(CB_Close);

    protected override void Loop() => Loops++;

    protected override void OnBackKey()
    {
        Calls.Add("back");
        if (CloseOnBackKey) Close();
        base.OnBackKey();
    }

    protected override void OnClick(Node obj) => Calls.Add("click " + obj.Name);
    protected override void OnPress(Node obj, bool pressed) => Calls.Add($"press {obj.Name} {pressed}");
    protected override void OnDragStart(Node obj) => Calls.Add("drag-start " + obj.Name);
    protected override void OnDrag(Node obj, Vector2 delta) => Calls.Add($"drag {obj.Name} {delta.X},{delta.Y}");
    protected override void OnDragEnd(Node obj) => Calls.Add("drag-end " + obj.Name);
}
