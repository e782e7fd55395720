using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The right-hand block of a plain opening: the player inbox's slots (rewards and purchases wait here).</summary>
public sealed class PlayerInboxPanel : UiBaseWidgetView
{
    public const string TemplateName = "PlayerInboxPanel";

    public ScrollableInventorySlotsPanel? SlotsPanel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var inbox = PlayerItemsLink.Inventory?.Inbox?.Inbox.Inventory;
        SlotsPanel?.Init(this, inbox is null ? null : ScrollableInventorySlotsPanel.Parameters(inbox, this));
    }

    protected override void OnShow() => SlotsPanel?.Show();

    protected override void OnHide() => SlotsPanel?.Hide();
}
