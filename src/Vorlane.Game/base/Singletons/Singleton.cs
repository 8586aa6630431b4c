namespace Vorlane.Game.Base.Singletons;

/// <summary>A plain object with one instance, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_instance
    {
        get => Run.m_instance;
        set => Run.m_instance = value;
    }

    public static T Instance
    {
        get
        {
            if (m_instance is null)
            {
                // Registered before Init so that Init may reach the instance without making another.
                var created = new T();
                m_instance = created;
                created.Init();
            }

            return m_instance;
        }
    }

    internal static bool HasInstance => m_instance is not null;

    /// <summary>Forgets the instance; the next access makes a new one.</summary>
    public static void Release() => m_instance = null;

    public virtual void Init()
    {
    }

    public abstract void Dispose();

    private protected static bool IsInstance(T candidate) => ReferenceEquals(m_instance, candidate);

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public T? m_instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
