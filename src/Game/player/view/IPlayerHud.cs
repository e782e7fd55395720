/*
 * Separates the player code from the HUD's implementation, so a caller such as the control-unit
 * code can hide the HUD without knowing how it is drawn.
 */
namespace Coastborne.Game.Player.View;

/// <summary>The player's HUD and panels (the HUD subsystem implements it).</summary>
public interface IPlayerHud
{
    void CreateHud();

    void ShowHud();

    void HideHud();

    void FlashScreen();

    void CloseOpenedPanels();

    void SetInteractiveObjectHint(string text);

    void ShowDeliveryHint(object package);

    void HideDeliveryHint();

    /// <summary>
    /// A null parameters value is allowed for panels opened without any.
    /// </summary>
    void ShowPanel(string name, IReadOnlyDictionary<string, object>? parameters);

    void ShowDialog(string name);

    void OpenInventoryInteractionPanel();

    void OpenCraftPanel();

    void OpenShopPanel();

    void Release();
}
