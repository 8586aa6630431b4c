namespace Vorlane.Engine.Core;

/// <summary>
/// The values that last as long as one running game: each subsystem keeps its own part here, made fresh
/// the first time it is asked for, so a new world starts from nothing and needs no reset.
/// </summary>
public sealed class RunState
{
    private readonly Dictionary<Type, object> parts = new();

    /// <summary>This world's <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!parts.TryGetValue(typeof(T), out var part))
        {
            part = new T();
            parts.Add(typeof(T), part);
        }

        return (T)part;
    }
}
