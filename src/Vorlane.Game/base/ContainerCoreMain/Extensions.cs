using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.ContainerCoreMain;

public static class Extensions
{
    /// <summary>
    /// The first element of each key, in order. A plain static call: as an extension it would be
    /// ambiguous with the framework's own sequence method of the same name.
    /// </summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> key)
    {
        var seen = new HashSet<TKey>();
        foreach (var element in sequence)
        {
            if (seen.Add(key(element)))
            {
                yield return element;
            }
        }
    }

    public static bool IsEmpty<T>(this ICollection<T>? collection) => collection is null || collection.Count == 0;

    public static bool IsNotEmpty<T>(this ICollection<T>? collection) => !collection.IsEmpty();

    public static T[] SubArray<T>(this T[] array, int offset, int length)
    {
        var result = new T[length];
        Array.Copy(array, offset, result, 0, length);
        return result;
    }

    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.SceneObject.GetOrAddComponent<T>();
}
