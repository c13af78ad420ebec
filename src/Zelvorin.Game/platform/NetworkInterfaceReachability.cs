using System.Net.NetworkInformation;

namespace Zelvorin.Game.platform;

/// <summary>
/// Reachability from the machine's network interfaces: any interface that is up and not a loopback counts as a
/// local network. A desktop has no carrier data network, so <see cref="NetworkReachability.ReachableViaCarrierDataNetwork"/>
/// never comes from here.
/// </summary>
public sealed class NetworkInterfaceReachability : IReachability
{
    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            catch (NetworkInformationException)
            {
                // The system would not list its interfaces: treat as no network rather than fail.
            }
            return NetworkReachability.NotReachable;
        }
    }
}
