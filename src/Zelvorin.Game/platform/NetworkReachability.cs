/*
 * Numbers the reachability answers from 0, leaving -1 free for NetworkInterfaceReachability's
 * not-listed-yet marker.
 */
namespace Zelvorin.Game.platform;

/// <summary>The platform's reachability values.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
