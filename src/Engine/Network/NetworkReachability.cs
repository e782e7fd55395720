using System.Net;
using System.Net.NetworkInformation;

namespace Coastborne.Engine.Network;

/// <summary>Whether a host can be reached at all: it is this machine, or some network interface other than loopback is up.</summary>
public static class NetworkReachability
{
    public static bool CanReach(Uri url)
    {
        if (url.IsLoopback) return true;
        if (IPAddress.TryParse(url.IdnHost, out var address) && IPAddress.IsLoopback(address)) return true;
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
                if (network.OperationalStatus == OperationalStatus.Up && network.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
        }
        catch (NetworkInformationException)
        {
            // The interface list cannot be read here: let the request try and fail on its own.
            return true;
        }
        return false;
    }
}
