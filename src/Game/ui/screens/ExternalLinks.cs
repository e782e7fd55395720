using Coastborne.Engine.Services;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// Opens addresses of the game's own data in the system browser: absolute http or https only. Without a browser the
/// address is shown in a dialog, to read and copy.
/// </summary>
public static class ExternalLinks
{
    public const string NoBrowserMessage = "No browser opened {0}: the address is shown to copy";

    public static bool IsOpenable(string address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static bool Open(string address)
    {
        if (!IsOpenable(address, out var uri))
        {
            Log.Warning($"Link \"{address}\" not opened: only http and https addresses are");
            return false;
        }
        if (GameBootContext.Options.OpenInBrowser(uri!)) return true;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoBrowserMessage, uri!.AbsoluteUri));
        DisplayManager.Instance?.ShowDialog(UiLinkAddressDialogView.TemplateName, UiParams.With(UiLinkAddressDialogView.AddressParameter, uri.AbsoluteUri));
        return false;
    }
}
