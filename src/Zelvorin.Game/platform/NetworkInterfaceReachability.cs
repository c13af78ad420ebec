using System.Net.NetworkInformation;

namespace Zelvorin.Game.platform;

/// <summary>
/// Reachability from the machine's network interfaces: any interface that is up and not a loopback counts as a
/// local network. A desktop has no carrier data network, so <see cref="NetworkReachability.ReachableViaCarrierDataNetwork"/>
/// never comes from here.
/// <para>Listing the interfaces reads and parses the system's address tables (several milliseconds, more the first
/// time), too slow for the frame that asks, which is the first of play. So they are listed on a worker when this is
/// made and again whenever the system reports an address change; a read answers the latest listing, waiting only
/// if the first one is still running.</para>
/// </summary>
public sealed class NetworkInterfaceReachability : IReachability
{
    private const int NotListedYet = -1;

    private readonly Task _firstListing;
    private volatile int _latest = NotListedYet;

    public NetworkInterfaceReachability()
    {
        _firstListing = Task.Run(() =>
        {
            ListOnChanges();
            List();
        });
    }

    public NetworkReachability Reachability
    {
        get
        {
            if (_latest == NotListedYet) _firstListing.Wait();
            return (NetworkReachability)_latest;
        }
    }

    private void List() => _latest = (int)Look();

    /// <summary>The system's reports last as long as the process, as this service does (one per game session).</summary>
    private void ListOnChanges()
    {
        try { NetworkChange.NetworkAddressChanged += (_, _) => Task.Run(List); }
        catch (Exception) { } // no change reports here: the first listing stands
    }

    private static NetworkReachability Look()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (Exception)
        {
            // The system would not list its interfaces (or this runtime cannot): treat as no network rather than fail.
        }
        return NetworkReachability.NotReachable;
    }
}
