/*
 * Checks the timing and text of three notification displays: the income strip, the panel toast and
 * the info log text. The strip is fed through EventBus by Publish, while the other two are built
 * on bare scene objects and called directly. StepFor then advances to moments just before and
 * after each phase should end, so the waits in a test add up and changing one shifts all later
 * checks.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class HudNotificationTests : HudTest
{
    [Fact]
    public void IncomeStrip_TheLatestNotificationWins_AndRunsItsOwnFullSlide()
    {
        var strip = ShowCommonHud().ResourceIncomeWidget!;
        var shown = strip.ShownLocalPosition;
        var hidden = strip.HiddenLocalPosition;
        Publish(new HudNotificationData("wood", "+3", "Wood"));
        StepFor(0.5f);
        Assert.Equal(shown, strip.Root.Transform.LocalPosition);
        Assert.Equal("Wood", strip.ResourceNameLabel!.Text);

        // The strip jumps back to its hidden place at once, before any frame, and the fields of
        // the earlier item are cleared.
        Publish(HudNotificationData.FromText("Game saved"));
        Assert.Equal(hidden, strip.Root.Transform.LocalPosition);
        Assert.Equal("Game saved", strip.CommonTextLabel!.Text);
        Assert.Equal(string.Empty, strip.ResourceNameLabel.Text);
        Assert.Equal(string.Empty, strip.ResChangedAmount!.Text);
        Assert.False(strip.ResourceIcon!.SceneObject.ActiveSelf);

        // 0.4 s in and 1.5 s held from the second message, not the first.
        StepFor(1.8f);
        Assert.Equal(shown, strip.Root.Transform.LocalPosition);
        // Now 2.3 s after the second message; the hold ended at 1.9 s, so the strip has slid out
        // and faded.
        StepFor(0.5f);
        Assert.Equal(hidden, strip.Root.Transform.LocalPosition);
        Assert.Equal(0f, strip.Root.GetComponent<Engine.Ui.UiWidget>()!.Alpha);
    }

    [Fact]
    public void IncomeStrip_ListensOnlyWhileShown()
    {
        var hud = ShowCommonHud();
        hud.Hide();
        // The message arrives while the panel is hidden and must leave the label empty.
        Publish(HudNotificationData.FromText("ignored"));
        Assert.Equal(string.Empty, hud.ResourceIncomeWidget!.CommonTextLabel!.Text);
    }

    [Fact]
    public void FromItemChange_SignsTheAmount()
    {
        var item = new Game.Core.Data.Items.ItemBase(Game.Core.Json.JsonNode.Parse("{\"names\":[\"stone\"]}"));
        item.Common.Icon = "stone";
        item.Common.LocalizedName = "item-stone";
        var removed = HudNotificationData.FromItemChange(item, 5, added: false);
        var added = HudNotificationData.FromItemChange(item, 2, added: true);
        // The sign comes from the added flag, not from the amount: 5 with added false gives -5.
        Assert.Equal(("-5", "stone"), (removed.AmountText, removed.Icon));
        Assert.Equal("+2", added.AmountText);
    }

    [Fact]
    public void PanelNotification_HoldsTheFullDurationAfterSlidingIn()
    {
        var obj = new Engine.Scene.SceneObject("Toast");
        // The place set before Init is where the toast waits while hidden; it slides from here to
        // zero and must return here.
        obj.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        var widget = obj.AddComponent<NotificationWidget>();
        widget.Label = new Engine.Scene.SceneObject("Label", obj).AddComponent<Engine.Ui.UiLabel>();
        var host = ShowCommonHud();
        widget.Init(host);
        widget.Show("not enough money", 2f);
        Assert.Equal("NOT ENOUGH MONEY", widget.Label.Text);
        StepFor(0.75f);
        Assert.True(widget.IsShowing);
        // At 2.65 s the toast is still in place, though its duration is 2 s, because the hold is
        // counted from the end of the slide in. By 3.05 s it is gone.
        StepFor(1.9f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        StepFor(0.4f);
        Assert.False(widget.IsShowing);
        Assert.Equal(new Vector3(0f, 200f, 0f), obj.Transform.LocalPosition);
    }

    [Fact]
    public void InfoLogText_HopsStaysAndFades_IgnoringTextWhileItHops()
    {
        var obj = new Engine.Scene.SceneObject("InfoLog");
        var info = obj.AddComponent<InfoLogTextController>();
        info.WidgetToFade = obj.AddComponent<Engine.Ui.UiWidget>();
        info.TextLabel = new Engine.Scene.SceneObject("Text", obj).AddComponent<Engine.Ui.UiLabel>();
        info.TextShowTime = 2f;
        info.ShowText("first");
        // Catches the text in mid hop, when its height is above zero and new text is refused.
        StepFor(0.1f);
        Assert.True(info.TextLabel.Transform.LocalPosition.Y > 0f);
        info.ShowText("ignored");
        Assert.Equal("first", info.TextLabel.Text);
        StepFor(0.5f);
        Assert.False(info.IsBusy);
        Assert.Equal(Vector3.Zero, info.TextLabel.Transform.LocalPosition);
        Assert.Equal(1f, info.WidgetToFade.Alpha);
        // At 1.7 s the fade is under way, before the 2 s show time is over; by 2.7 s the alpha is
        // zero.
        StepFor(1.1f);
        Assert.InRange(info.WidgetToFade.Alpha, 0.01f, 0.99f);
        StepFor(1f);
        Assert.Equal(0f, info.WidgetToFade.Alpha);
    }

    /// <summary>
    /// Sends the data on the topic and message name the income strip listens to while its HUD is
    /// shown.
    /// </summary>
    private static void Publish(HudNotificationData data) => EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemAdded, data);
}
