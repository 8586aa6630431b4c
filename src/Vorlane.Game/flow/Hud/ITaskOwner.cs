using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow.Hud;

/// <summary>What the task timer needs of its level: whether the task is done, what its start hides, and how a task ends.</summary>
public interface ITaskOwner : IHudOwner
{
    /// <summary>The HUD root; the extra-time offer is made under it.</summary>
    SceneObject? PopupRoot { get; }

    /// <summary>The running task's goal is reached.</summary>
    bool TaskWon(TaskTimer timer);

    /// <summary>The countdown has started: the level-end buttons make way.</summary>
    void OnTimerShown(TaskTimer timer);

    /// <summary>The task is over, won or lost; the owner pays or locks, then calls <see cref="TaskTimer.Clear"/>.</summary>
    void OnTaskOver(bool success);
}
