using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// Two buttons under the figure: with the mouse they lead to the craft screen and to the inbox (or back to the
/// player's own set), as the state says.
/// </summary>
public sealed class UiPlayerInventoryRightButtonBlockWidget : UiBaseWidgetView
{
    public const string CraftKey = "ui-button_craft";
    public const string InboxKey = "ui-button_inbox";
    public const string EquipmentKey = "ui-equipment";
    public const string TakeAllKey = "ui-take_all";

    public SceneObject? FirstButton { get; set; }

    public UiLabel? FirstButtonLabel { get; set; }

    public SceneObject? SecondButton { get; set; }

    public UiLabel? SecondButtonLabel { get; set; }

    public PlayerInventoryRightButtonBlockState State { get; private set; } = PlayerInventoryRightButtonBlockState.EquipmentPanel;

    /// <summary>What the craft button does: the screen closes and the craft screen opens.</summary>
    public Action? OpenCraft { get; set; }

    /// <summary>What the inbox and equipment buttons do: the inventory screen shows the player's own set and the inbox.</summary>
    public Action? OpenInventory { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (FirstButton is not null) UiEventListener.Get(FirstButton).Click += _ => PressFirst();
        if (SecondButton is not null) UiEventListener.Get(SecondButton).Click += _ => PressSecond();
        SetState(State);
    }

    public void SetState(PlayerInventoryRightButtonBlockState state)
    {
        State = state;
        var (first, second) = state switch
        {
            PlayerInventoryRightButtonBlockState.EquipmentPanel => (CraftKey, InboxKey),
            PlayerInventoryRightButtonBlockState.InventoryPanel => (EquipmentKey, TakeAllKey),
            PlayerInventoryRightButtonBlockState.InboxPanel => (CraftKey, EquipmentKey),
            _ => ((string?)null, (string?)null),
        };
        SetButton(FirstButton, FirstButtonLabel, first);
        SetButton(SecondButton, SecondButtonLabel, second);
    }

    private void PressFirst()
    {
        if (State is PlayerInventoryRightButtonBlockState.EquipmentPanel or PlayerInventoryRightButtonBlockState.InboxPanel) OpenCraft?.Invoke();
        else if (State == PlayerInventoryRightButtonBlockState.InventoryPanel) OpenInventory?.Invoke();
    }

    // The take-all of this state belongs to the box block itself, so the second button only opens the inventory.
    private void PressSecond()
    {
        if (State is PlayerInventoryRightButtonBlockState.EquipmentPanel or PlayerInventoryRightButtonBlockState.InboxPanel) OpenInventory?.Invoke();
    }

    private static void SetButton(SceneObject? button, UiLabel? label, string? key)
    {
        button?.SetActive(key is not null);
        if (key is null || label is null) return;
        if (label.SceneObject.GetComponent<UiLocalize>() is { } localize) localize.Key = key;
        else label.Text = LocalizationTable.Get(key);
    }
}
