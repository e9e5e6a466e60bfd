namespace Zavire.Engine;

/// <summary>The host's small services (UI, audio, HTTP, ...), registered by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <exception cref="InvalidOperationException">No service of that type is registered.</exception>
    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No engine service {typeof(T).Name} is registered.");

    /// <summary>The registered service of type <typeparamref name="T"/>, made by <paramref name="create"/> and registered on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (TryGet<T>(out var service))
            return service;
        service = create();
        Register(service);
        return service;
    }

    /// <summary>
    /// <see cref="GetOrAdd{T}(Func{T})"/> with the maker's argument passed in, so that a static maker serves and a
    /// lookup of a service already made allocates nothing (a lambda capturing the argument is made at every call).
    /// </summary>
    public T GetOrAdd<T, TArg>(TArg argument, Func<TArg, T> create) where T : class
    {
        if (TryGet<T>(out var service))
            return service;
        service = create(argument);
        Register(service);
        return service;
    }

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }
        service = null;
        return false;
    }

    internal IEnumerable<object> All => _services.Values;
}
