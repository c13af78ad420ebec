namespace Zelvorin.Game.platform;

/// <summary>Whether the device has a network configured; says nothing about whether the internet answers.</summary>
public interface IReachability
{
    NetworkReachability Reachability { get; }
}
