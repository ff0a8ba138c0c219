namespace Pirel.Engine;

/// <summary>The settings and outside services that a host offers its game, by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, Lazy<object>> services = [];

    /// <summary>Offers a service, in place of any earlier one of that type.</summary>
    public ServiceRegistry Add<T>(T service) where T : class => Add(() => service);

    /// <summary>Offers a service that is made on first use, inside the running game.</summary>
    public ServiceRegistry Add<T>(Func<T> create) where T : class
    {
        services[typeof(T)] = new(create);
        return this;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T))?.Value;
}
