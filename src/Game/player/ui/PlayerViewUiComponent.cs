using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Crosshair;
using Coastborne.Game.Player.Ui.Effects;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Craft;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui;

/// <summary>
/// The player character's UI owner: it creates the two HUD panels and the screen-effects layer, hands HUD modes and
/// hints on, opens the craft, shop and inventory panels and the level-up dialog.
/// </summary>
public sealed class PlayerViewUiComponent : Component, IEventBusListener
{
    public const string PlayerHudPanelName = "PlayerHudPanel";
    public const string CommonHudPanelName = "CommonHudPanel";
    public const string ScreenEffectsPanelName = "PlayerScreenEffectsPanel";
    public const string InventoryInteractionPanelName = "PlayerInventoryInteractionPanel";
    public const string CraftPanelName = "CraftPanel";
    public const string ShopPanelName = "IngameShopPanel";
    public const string LevelUpDialogName = "LevelUpDialog";
    public const string NewLevelParameter = "new_level";

    // The effects layer lives under the UI root, beyond any one player: made once and reused by every later player.
    private static UiScreenEffectsController? sharedScreenEffects;

    private UiBasePanelView? inventoryInteractionPanel;
    private UiBasePanelView? craftPanel;
    private UiBasePanelView? shopPanel;

    public UiPlayerHudPanel? PlayerHudPanel { get; private set; }

    public UiCommonHudPanel? CommonHudPanel { get; private set; }

    public UiScreenEffectsController? ScreenEffects { get; private set; }

    public void CreateHud()
    {
        EventBus.Instance.Subscribe(Topic.PlayerLevelUpdate, this);
        var display = DisplayManager.Instance;
        if (display is null)
        {
            Log.Error("PlayerViewUiComponent: no display manager; the HUD is not shown");
            return;
        }
        var screenArea = display.GetUiRoot()?.Transform;
        PlayerHudPanel = display.ShowPanel(PlayerHudPanelName, null) as UiPlayerHudPanel;
        PlayerHudPanel?.AnchorTo(screenArea);
        CommonHudPanel = display.ShowPanel(CommonHudPanelName, null) as UiCommonHudPanel;
        CommonHudPanel?.AnchorTo(screenArea);
        // Behind the loading screen, so the first press of C, I, B or M does not stall a frame (the inventory's first
        // making costs about 30 ms). Each refreshes what it shows when it is opened.
        if (CraftPlayer.Current() is not null) display.PreparePanel(CraftPanelName);
        display.PreparePanel(InventoryInteractionPanelName);
        display.PreparePanel(ShopPanelName);
        // The map panel takes its map when it is made, so it waits for one.
        if (GlobalMapView.Instance is not null) display.PreparePanel(GlobalMapPanelController.PanelName);
        EnsureTouchSource(display.GetUiRoot());
        ScreenEffects = TakeScreenEffects(display);
        ScreenEffects?.Initialize(screenArea);
        if (ScreenEffects is not null && Camera.Main is { } camera) ScreenEffects.AttachCameraOverlay(camera);
    }

    public void Release()
    {
        EventBus.Instance.Unsubscribe(Topic.PlayerLevelUpdate, this);
        PlayerHudPanel?.Release();
        PlayerHudPanel = null;
    }

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.PlayerLevelUpdate, this);

    public void ShowHud()
    {
        PlayerHudPanel?.Show();
        CommonHudPanel?.Show();
    }

    public void HideHud()
    {
        PlayerHudPanel?.Hide();
        CommonHudPanel?.Hide();
    }

    public void SetHudMode(PlayerHudMode mode) => PlayerHudPanel?.SetHudMode(mode);

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => PlayerHudPanel?.GetFireWeaponCrosshair();

    public void ShowInteractiveObjectHint(string? text) => PlayerHudPanel?.SetInteractiveObjectHint(text);

    public void ShowPostboxItemHint(IHudDeliveryPackage package) => PlayerHudPanel?.ShowDeliveryHint(package);

    public void HidePostboxItemHint() => PlayerHudPanel?.HideDeliveryHint();

    public UiScreenEffectsController? GetScreenEffects() => ScreenEffects;

    public void FlashScreen() => ScreenEffects?.FlashFadeWidget();

    public void OpenInventoryInteractionPanel(UiParams? parameters)
    {
        inventoryInteractionPanel = PlayerUiPanels.ShowPanel(InventoryInteractionPanelName, parameters ?? new UiParams()) ?? inventoryInteractionPanel;
        if (inventoryInteractionPanel is Inventory.Ui.Items.UiPlayerInventoryPanel inventory) inventory.OpenCraft ??= OpenCraftPanel;
    }

    public void OpenCraftPanel()
    {
        craftPanel = PlayerUiPanels.ShowPanel(CraftPanelName, null) ?? craftPanel;
        if (craftPanel is UiCraftPanel craft) craft.OpenInventory ??= () => OpenInventoryInteractionPanel(null);
    }

    public void OpenShopPanel() => shopPanel = PlayerUiPanels.ShowPanel(ShopPanelName, null) ?? shopPanel;

    public void CloseOpenedPanels()
    {
        HideIfShown(craftPanel);
        HideIfShown(inventoryInteractionPanel);
        HideIfShown(shopPanel);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message is not PlayerLevelUpdateMessage levelUp) return;
        var player = HudLinks.Player;
        // The level has risen already; only the dialog waits for a moment without hostiles near.
        if (player is null || !player.IsNoHostileNearby()) return;
        player.DispatchCommand(HudCommand.ActionReleased);
        PlayerUiPanels.ShowDialog(LevelUpDialogName, UiParams.With(NewLevelParameter, levelUp.Level));
    }

    internal static void ResetForTests() => sharedScreenEffects = null;

    private static UiScreenEffectsController? TakeScreenEffects(DisplayManager display)
    {
        if (sharedScreenEffects is { IsDestroyed: false } existing && !existing.SceneObject.IsDestroyed) return existing;
        var layer = UiTemplates.InstantiateChild(ScreenEffectsPanelName, display.GetUiRoot()?.SceneObject);
        sharedScreenEffects = layer?.GetComponent<UiScreenEffectsController>();
        if (layer is not null && sharedScreenEffects is null) Log.Error($"UI template \"{ScreenEffectsPanelName}\" has no {nameof(UiScreenEffectsController)}");
        return sharedScreenEffects;
    }

    /// <summary>The joystick's touches come from the devices through one source on the UI root.</summary>
    private static void EnsureTouchSource(UiRoot? uiRoot)
    {
        if (uiRoot is null || uiRoot.GetComponent<HudPointerTouchSource>() is not null) return;
        uiRoot.SceneObject.AddComponent<HudPointerTouchSource>().UiRoot = uiRoot;
    }

    private static void HideIfShown(UiBasePanelView? panel)
    {
        if (panel is { IsDestroyed: false } && panel.IsShown()) panel.Hide();
    }
}
