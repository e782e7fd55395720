/*
 * Connects a player view controller to its HUD through two things: the UI component on the player
 * object, which does the showing and hiding, and a player link published in HudLinks.Player, from
 * which widgets read vitals and level. Attach stores the bridge on the player and, if the player
 * is ready, builds and shows the HUD. CreateHud must come before the other HUD calls have panels
 * to act on. Release lets go of the component's panel and then of the link.
 */
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui;

/// <summary>
/// The player view controller's HUD: it puts a <see cref="PlayerViewUiComponent"/> on the player object, links the
/// player's vitals and input to the HUD views, and forwards the controller's calls.
/// </summary>
public sealed class PlayerHudBridge : IPlayerHud
{
    private readonly PlayerViewController player;
    private readonly PlayerViewUiComponent ui;
    private PlayerViewHudPlayer? linked;

    private PlayerHudBridge(PlayerViewController player)
    {
        this.player = player;
        ui = player.GetComponent<PlayerViewUiComponent>() ?? player.SceneObject.AddComponent<PlayerViewUiComponent>();
    }

    public PlayerViewUiComponent Ui => ui;

    /// <summary>Gives the player its HUD; a player already set up gets it created and shown at once.</summary>
    public static PlayerHudBridge Attach(PlayerViewController player)
    {
        var bridge = new PlayerHudBridge(player);
        player.Hud = bridge;
        if (player.IsInitialised)
        {
            bridge.CreateHud();
            bridge.ShowHud();
        }
        return bridge;
    }

    public void CreateHud()
    {
        // Drops the link of an earlier call first, so a repeated CreateHud does not leave two
        // links attached.
        Unlink();
        // Published before the panels are made, because the oxygen and level widgets read
        // HudLinks.Player once, while they initialise. Without vitals the panels are still made.
        if (player.Vitals is { } vitals) HudLinks.Player = linked = new PlayerViewHudPlayer(player, vitals);
        ui.CreateHud();
    }

    public void ShowHud() => ui.ShowHud();

    public void HideHud() => ui.HideHud();

    public void FlashScreen() => ui.FlashScreen();

    public void CloseOpenedPanels() => ui.CloseOpenedPanels();

    public void SetInteractiveObjectHint(string text) => ui.ShowInteractiveObjectHint(text);

    public void ShowDeliveryHint(object package)
    {
        if (package is IHudDeliveryPackage delivery) ui.ShowPostboxItemHint(delivery);
    }

    public void HideDeliveryHint() => ui.HidePostboxItemHint();

    public void ShowPanel(string name, IReadOnlyDictionary<string, object>? parameters) => PlayerUiPanels.ShowPanel(name, ToParams(parameters));

    public void ShowDialog(string name) => PlayerUiPanels.ShowDialog(name, null);

    public void OpenInventoryInteractionPanel() => ui.OpenInventoryInteractionPanel(null);

    public void OpenCraftPanel() => ui.OpenCraftPanel();

    public void OpenShopPanel() => ui.OpenShopPanel();

    public void Release()
    {
        ui.Release();
        Unlink();
    }

    private void Unlink()
    {
        if (linked is null) return;
        linked.Detach();
        // The shared slot is emptied only while it still holds this bridge's link, so a link
        // published since by another bridge survives.
        if (ReferenceEquals(HudLinks.Player, linked)) HudLinks.Player = null;
        linked = null;
    }

    private static UiParams? ToParams(IReadOnlyDictionary<string, object>? parameters)
    {
        // Null stays null rather than becoming an empty map; otherwise the entries are copied into
        // a new one.
        if (parameters is null) return null;
        var map = new UiParams();
        foreach (var (key, value) in parameters) map[key] = value;
        return map;
    }
}
