using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// The right-hand block's title, and a button with the icon of the other block: it switches between the opened
/// box or station and the inbox. Without a custom block there is nothing to switch to.
/// </summary>
public sealed class UiPlayerInventoryModeSelectorView : UiBaseWidgetView
{
    public const int IconSize = 56;

    private UiPlayerInventoryPanel? panel;

    public SceneObject? ChangeModeButton { get; set; }

    public UiSprite? ChangeModeIcon { get; set; }

    public UiLabel? TitleLabel { get; set; }

    public void Bind(UiPlayerInventoryPanel inventoryPanel)
    {
        panel = inventoryPanel;
        if (ChangeModeButton is not null) UiEventListener.Get(ChangeModeButton).Click += _ => SwitchMode();
    }

    protected override void OnShow() => Refresh();

    public void Refresh()
    {
        if (panel is null) return;
        if (ChangeModeIcon is not null)
        {
            string icon = panel.GetViewData(panel.GetNextMode())?.Icon ?? string.Empty;
            ChangeModeIcon.SceneObject.SetActive(icon.Length > 0);
            ItemIconHelper.SetItemSprite(ChangeModeIcon, icon);
            ItemIconHelper.FitSpriteSize(ChangeModeIcon, IconSize, IconSize);
        }
        if (TitleLabel is not null)
        {
            var data = panel.GetViewData(panel.Mode);
            TitleLabel.Text = data is null ? string.Empty : LocalizationTable.Get(data.LocalizedTitle).ToUpperInvariant();
        }
    }

    public void SwitchMode()
    {
        if (panel is null || panel.GetNextMode() == panel.Mode) return;
        panel.SetMode(panel.GetNextMode());
        Refresh();
    }
}
