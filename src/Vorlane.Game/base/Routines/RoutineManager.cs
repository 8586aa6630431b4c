using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Game.Base.Singletons;

namespace Vorlane.Game.Base.Routines;

/// <summary>The front of the library's routine host: one runner on an object that outlives scene loads.</summary>
public sealed class RoutineManager : Singleton<RoutineManager>
{
    /// <summary>Advisory only; nothing limits the number of routines.</summary>
    public const int MaxRunningRoutinesCount = 5;

    private readonly RoutineRunner m_Hoster;

    public RoutineManager()
    {
        var holder = new SceneObject(World.Current, nameof(RoutineRunner)) { SurvivesSceneLoad = true };
        m_Hoster = holder.AddComponent<RoutineRunner>();
    }

    public RoutineRunner Runner => m_Hoster;

    public Routine DoAction(IEnumerable<Action?> actions) => m_Hoster.StartRoutine(RoutineRunner.ActionOneByOne(actions));

    public Routine DoActionWithDelay(IEnumerable<Action?> actions, float delay) =>
        m_Hoster.StartRoutine(RoutineRunner.ActionOneByOneWithDelay(actions, delay));

    public Routine DoAction(IEnumerator routine) => m_Hoster.StartRoutine(routine);

    public void QueueAction(string name, Action action) => m_Hoster.AddActionToQueue(name, action);

    public void ImmediateAction(Action action) => m_Hoster.AddActionToImmediate(action);

    public void ClearQueue(string name) => m_Hoster.ClearQueue(name);

    /// <summary>Destroys the runner; the manager forgets itself so the next use builds a working one.</summary>
    public override void Dispose()
    {
        SceneObject.Destroy(m_Hoster);
        if (IsInstance(this))
        {
            Release();
        }
    }
}
