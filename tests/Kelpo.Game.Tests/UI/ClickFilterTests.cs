/*
 * Checks which button events reach a popup once its nodes are bound. The tests build child nodes,
 * bind them through the popup's SetBtn and SetChildBtn methods, then invoke the delegates on
 * UIEvents directly, so no pointer or hit test takes part. The popup's Calls list shows what
 * arrived and in which order.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.UI;

[Collection(GameManagerCollection.Name)]
public sealed class ClickFilterTests : IDisposable
{
    private readonly ScreenFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void Only_the_top_that_is_not_closing_gets_clicks_while_presses_and_drags_always_arrive(bool isTop, bool closing, bool clickArrives)
    {
        var popup = _ui.OpenPopup(PopupKind.Plain);
        var button = _ui.Child(popup.Node, "BtnA", collider: true);
        var pad = _ui.Child(popup.Node, "Pad", collider: true);
        popup.SetBtnObject(button);
        popup.SetBtnObjectPress(button);
        popup.SetBtnObjectDrag(pad);
        // The second popup takes the top at depth 30, while the first keeps its bindings.
        if (!isTop) _ui.OpenPopup(PopupKind.Plain, depth: 30);
        popup.mbClose = closing;

        var events = UIEvents.Of(button);
        // The click delegate is invoked in the rows that expect no click too. It must therefore be
        // bound, and the popup has to drop the event when it fires.
        events.Click!(button);
        events.Press!(button, true);
        var drag = UIEvents.Of(pad);
        drag.DragStart!(pad);
        drag.Drag!(pad, new Vector2(3, -4));
        drag.DragEnd!(pad);
        drag.Press!(pad, false);

        var expected = new List<string>();
        // For a closing top (true, true, false) the expected list begins with "press BtnA True".
        if (clickArrives) expected.Add("click BtnA");
        expected.AddRange(["press BtnA True", "drag-start Pad", "drag Pad 3,-4", "drag-end Pad", "press Pad False"]);
        Assert.Equal(expected, popup.Calls);
    }

    [Fact]
    public void Child_bindings_reach_every_collider_below_hidden_or_nested_and_binding_twice_is_binding_once()
    {
        var popup = _ui.OpenPopup(PopupKind.Plain);
        var bottom = _ui.World.CreateNode("Bottom", popup.Node);
        var a = _ui.Child(bottom, "A", collider: true);
        var group = _ui.Child(bottom, "Group", collider: false);
        var nested = _ui.Child(group, "Nested", collider: true);
        var hidden = _ui.Child(bottom, "Hidden", collider: true);
        // Hidden goes inactive before the binding, so the search has to include inactive nodes.
        hidden.SetActive(false);

        popup.SetChildBtn(bottom);
        // If a repeated call added a second handler, "click A" would be recorded twice.
        popup.SetChildBtn(bottom);
        popup.SetChildBtnPress(bottom);
        // Null is accepted by both binding forms and must neither throw nor bind.
        popup.SetChildBtn(null);
        popup.SetBtnObject(null);

        // A node without a collider gets no UIEvents, but the search still goes through Group to
        // reach Nested.
        Assert.Null(group.GetComponent<UIEvents>());
        Assert.Null(bottom.GetComponent<UIEvents>());
        foreach (var node in new[] { a, nested, hidden })
        {
            var events = node.GetComponent<UIEvents>()!;
            events.Click!(node);
            events.Press!(node, true);
        }
        Assert.Equal(["click A", "press A True", "click Nested", "press Nested True", "click Hidden", "press Hidden True"], popup.Calls);
    }

    [Fact]
    public void A_click_on_a_popup_below_a_message_box_is_dropped_but_its_press_arrives()
    {
        var popup = _ui.OpenPopup(PopupKind.Plain);
        var button = _ui.Child(popup.Node, "BtnA", collider: true);
        popup.SetBtnObject(button);
        popup.SetBtnObjectPress(button);
        _ui.Gm.ShowMsgPopup(Game.Core.MsgPopupType.OK, "hello", null, null, bCloseFade: false);

        var events = button.GetComponent<UIEvents>()!;
        events.Click!(button);
        events.Press!(button, true);

        Assert.Equal(["press BtnA True"], popup.Calls);
    }
}
