namespace Zelvorin.Engine;

/// <summary>
/// Platform services by interface (adverts, leaderboards, URL opener, reachability, ...): the host registers
/// its stand-ins, tests register fakes, game code asks by interface.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
