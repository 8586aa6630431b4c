/*
 * Keeps one callback per tween event: setting another replaces it, null clears it, and Invoke
 * skips an empty one.
 */
namespace Vorlane.Engine.Tweening;

public abstract partial class Tween
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    /// <summary>
    /// Also fires after onComplete when a free-standing tween finishes, because Finish ends with a
    /// non-silent Stop.
    /// </summary>
    private Action? onKill;

    internal void SetOnStart(Action? callback) => onStart = callback;

    internal void SetOnUpdate(Action? callback) => onUpdate = callback;

    internal void SetOnComplete(Action? callback) => onComplete = callback;

    internal void SetOnKill(Action? callback) => onKill = callback;

    private static void Invoke(Action? callback) => callback?.Invoke();
}
