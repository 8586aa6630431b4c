using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Core;

/// <summary>
/// What each subsystem offers the others in one world, keyed by the type asked for. Subsystems register
/// theirs in their installer; a caller that asks for one nobody installed gets a clear error line.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();
    private readonly Dictionary<Type, string> notBuilt = new();
    private readonly HashSet<Type> reportedMissing = new();
    private readonly Logger log;

    internal ServiceRegistry(Logger log) => this.log = log;

    /// <summary>Installs <paramref name="service"/> as the world's <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Register<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
    }

    /// <summary>Takes the world's <typeparamref name="T"/> out; true when one was installed.</summary>
    public bool Unregister<T>() where T : class => services.Remove(typeof(T));

    /// <summary>Takes <paramref name="service"/> out only if it is still the one installed, so a later installer's survives.</summary>
    public bool Unregister<T>(T service) where T : class =>
        services.TryGetValue(typeof(T), out var installed) && ReferenceEquals(installed, service) && services.Remove(typeof(T));

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));

    /// <summary>
    /// Says that the subsystem behind <typeparamref name="T"/> is not built yet: asking for it then gives null with one
    /// debug line naming <paramref name="what"/>, not an error, until something registers it.
    /// </summary>
    public void MarkNotBuilt<T>(string what) where T : class => notBuilt[typeof(T)] = what;

    /// <summary>The installed <typeparamref name="T"/>; when none is, one error line (per type and world) says who asked, and null comes back.</summary>
    public T? Get<T>(string askedBy) where T : class
    {
        if (services.TryGetValue(typeof(T), out var service))
            return (T)service;

        if (!reportedMissing.Add(typeof(T)))
            return null;

        if (notBuilt.TryGetValue(typeof(T), out var what))
            log.Debug($"services: {what} is not built yet ({askedBy} goes on without it)");
        else
            log.Error($"services: {askedBy} asked for {typeof(T).Name}, which nothing installed in this world");
        return null;
    }
}
