/*
 * Stands in for the HUD and records requests for tests to check. Hint keeps only the latest text,
 * Flashes counts calls, and Opened lists panel and dialog requests in call order.
 */
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Tests.Player;

/// <summary>A HUD that remembers what it was asked to do.</summary>
internal sealed class RecordingHud : IPlayerHud
{
    public string Hint { get; private set; } = string.Empty;

    public int Flashes { get; private set; }

    public List<string> Opened { get; } = [];

    public void CreateHud()
    {
    }

    public void ShowHud()
    {
    }

    public void HideHud()
    {
    }

    public void FlashScreen() => Flashes++;

    /// <summary>
    /// Logged in the same list as the openings, so a test can check that closing came before the
    /// next panel.
    /// </summary>
    public void CloseOpenedPanels() => Opened.Add("close");

    public void SetInteractiveObjectHint(string text) => Hint = text;

    public void ShowDeliveryHint(object package)
    {
    }

    public void HideDeliveryHint()
    {
    }

    public void ShowPanel(string name, IReadOnlyDictionary<string, object>? parameters) => Opened.Add(name);

    public void ShowDialog(string name) => Opened.Add(name);

    public void OpenInventoryInteractionPanel() => Opened.Add("inventory");

    public void OpenCraftPanel() => Opened.Add("craft");

    public void OpenShopPanel() => Opened.Add("shop");

    public void Release()
    {
    }
}
