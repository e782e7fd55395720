using Coastborne.Engine.Services;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>Opens addresses of the game's own data in the system browser: absolute http or https only.</summary>
public static class ExternalLinks
{
    public static bool IsOpenable(string address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static bool Open(string address)
    {
        if (!IsOpenable(address, out var uri))
        {
            Log.Warning($"Link \"{address}\" not opened: only http and https addresses are");
            return false;
        }
        GameBootContext.Options.OpenInBrowser(uri!);
        return true;
    }
}
