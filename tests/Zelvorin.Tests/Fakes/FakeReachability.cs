/*
 * Reports a network state the test can switch, initially local network.
 */
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

public sealed class FakeReachability : IReachability
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
