using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    public const string CountDownPath = "Prefabs/CountDown";
    public const string SparklePath = "Particles/Prefabs/shanguang";

    /// <summary>Skin object → the kind's own object it stands in for during a trial.</summary>
    private readonly Dictionary<SceneObject, SceneObject> trialOrigins = new();

    public bool IsNewUnlock => newUnlock;

    public ParticleSystem? Sparkle => particle;

    /// <summary>The kind's own objects, kept hidden while a trial skin is worn.</summary>
    public IReadOnlyList<SceneObject> DefaultObjects => defaultObj;

    /// <summary>A trial skin the player owns already is no trial: the basket behaves as any other. Otherwise the ring starts.</summary>
    protected override void Awake()
    {
        if (replaceSkinIndex == 0)
        {
            return;
        }

        if (SkinsStore.IsItemUnlocked(SkinKey(type.ToString(), replaceSkinIndex)))
        {
            replaceSkinIndex = 0;
            return;
        }

        countDown = OnBasketLayer(Utils.InstantiateDump(CountDownPath, frame?.SceneObject ?? SceneObject))?.GetComponent<CountDown>();
        if (countDown is not null)
        {
            countDown.Init(Transform, RevertDefault);
            countDown.Transform.LocalPosition = new Vector3(0f, 0.15f, -0.25f);
        }
    }

    /// <summary>Level start: the kind's own look or one of its owned skins, each equally likely.</summary>
    public IEnumerator RandomReplace()
    {
        isReplaced = false;
        skinIndex = 0;
        var kind = type.ToString();
        var skins = ItemsTemplateData.Instance?.Tem(kind)?.Skin ?? 0;
        if (skins == 0)
        {
            yield break;
        }

        var candidates = new List<int> { 0 };
        for (var i = 1; i <= skins; i++)
        {
            if (SkinsStore.IsItemUnlocked(SkinKey(kind, i)))
            {
                candidates.Add(i);
            }
        }

        if (candidates.Count == 1)
        {
            yield break;
        }

        var picked = candidates[World.Random.Next(0, candidates.Count)];
        if (picked == 0)
        {
            yield break;
        }

        var path = SkinItemTemplateData.Instance?.Tem(SkinKey(kind, picked))?.path;
        if (string.IsNullOrEmpty(path))
        {
            yield break;
        }

        isReplaced = true;
        skinIndex = picked;
        for (var k = 0; k < items.Count; k++)
        {
            var old = items[k];
            if (ReplaceObject(items, k, path) is not null)
            {
                SceneObject.Destroy(old);
            }
        }
    }

    /// <summary>Dresses the basket in skin <paramref name="index"/> of kind <paramref name="item"/>; objects already standing in wardrobes keep their look.</summary>
    public void DoReplace(string item, int index)
    {
        var record = SkinItemTemplateData.Instance?.Tem(SkinKey(item, index));
        if (record is null)
        {
            World.Current.Log.For("items").Error("Check Template!");
            return;
        }

        if (!Enum.TryParse<ItemType>(item, out var kind) || !Enum.IsDefined(kind) || string.IsNullOrEmpty(record.path))
        {
            World.Current.Log.For("items").Error("TryParse Failed Or Path Is Null!");
            return;
        }

        if (kind != type)
        {
            type = kind;
            Init(frame?.Transform.LocalEulerAngles ?? Vector3.Zero, false);
        }

        newUnlock = true;
        isReplaced = true;
        skinIndex = index;
        for (var k = 0; k < items.Count; k++)
        {
            var old = items[k];
            var copy = ReplaceObject(items, k, record.path);
            if (copy is null)
            {
                continue;
            }

            if (replaceSkinIndex != 0)
            {
                old.SetActive(false);
                defaultObj.Add(old);
                trialOrigins[copy] = old;
            }
            else
            {
                SceneObject.Destroy(old);
            }
        }

        for (var k = 0; k < hideItems.Count; k++)
        {
            var old = hideItems[k];
            var copy = ReplaceObject(hideItems, k, record.path);
            if (copy is null)
            {
                continue;
            }

            copy.SetActive(false);
            BasketController.AddRelated(copy, BasketController.related.GetValueOrDefault(old));
            BasketController.RemoveRelated(old);
            SceneObject.Destroy(old);
        }

        TryShowParticle();
    }

    /// <summary>The trial ended: the basket goes back to its own objects and its plain look.</summary>
    public void RevertDefault()
    {
        if (defaultObj.Count == 0)
        {
            return;
        }

        if (items.Count == defaultObj.Count)
        {
            for (var k = 0; k < defaultObj.Count; k++)
            {
                var skin = items[k];
                items[k] = defaultObj[k];
                defaultObj[k].SetActive(true);
                SceneObject.Destroy(skin);
            }
        }
        else
        {
            RestoreOrigins();
        }

        defaultObj.Clear();
        trialOrigins.Clear();
        countDown = null;
        newUnlock = false;
        isReplaced = false;
        skinIndex = 0;
        replaceSkinIndex = 0;
        if (particle is not null)
        {
            particle.SceneObject.SetActive(false);
        }
    }

    /// <summary>The player keeps the trial skin: it is owned from now on.</summary>
    public void ClearDefault()
    {
        if (defaultObj.Count == 0)
        {
            return;
        }

        World.Store.SetInt(SkinKey(type.ToString(), replaceSkinIndex), 1);
        World.Store.Flush();
        foreach (var old in defaultObj)
        {
            SceneObject.Destroy(old);
        }

        defaultObj.Clear();
        trialOrigins.Clear();
        replaceSkinIndex = 0;
        if (countDown is not null)
        {
            SceneObject.Destroy(countDown.SceneObject);
            countDown = null;
        }
    }

    private static string SkinKey(string kind, int number) => ProfileKeys.SkinOwned(kind, number);

    /// <summary>
    /// A trial that ends while some of its objects stand in wardrobes: every skin object, in the basket
    /// or out of it, is swapped back for the kind's own object it was made from. Those in the basket
    /// take their slots; those out of it stay out, mapped to the same items, so sending an item back
    /// later returns a plain object.
    /// </summary>
    private void RestoreOrigins()
    {
        for (var k = 0; k < items.Count; k++)
        {
            var skin = items[k];
            if (!trialOrigins.TryGetValue(skin, out var origin))
            {
                continue;
            }

            var state = states[k];
            origin.Transform.LocalPosition = state.localPos;
            origin.Transform.LocalEulerAngles = state.localRot;
            origin.Transform.LocalScale = state.localScale;
            origin.SetActive(true);
            items[k] = origin;
            SceneObject.Destroy(skin);
        }

        for (var k = 0; k < hideItems.Count; k++)
        {
            var skin = hideItems[k];
            if (!trialOrigins.TryGetValue(skin, out var origin))
            {
                continue;
            }

            hideItems[k] = origin;
            BasketController.AddRelated(origin, BasketController.related.GetValueOrDefault(skin));
            BasketController.RemoveRelated(skin);
            SceneObject.Destroy(skin);
        }

        // Kind objects whose skin copy is gone (nothing should be) are dropped rather than left hanging.
        foreach (var origin in defaultObj)
        {
            if (!items.Contains(origin) && !hideItems.Contains(origin))
            {
                SceneObject.Destroy(origin);
            }
        }
    }

    /// <summary>Replaces the object at <paramref name="index"/> of <paramref name="list"/> by a copy of the skin template in its place; null when the template is missing.</summary>
    private static SceneObject? ReplaceObject(List<SceneObject> list, int index, string path)
    {
        var old = list[index];
        var copy = Utils.InstantiateDump(path.Contains('*', StringComparison.Ordinal) ? path.Replace("*", old.Name, StringComparison.Ordinal) : path, old.Transform.Parent?.SceneObject);
        if (copy is null)
        {
            return null;
        }

        copy.Name = old.Name;
        copy.Transform.LocalScale = old.Transform.LocalScale;
        copy.Transform.LocalPosition = old.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = old.Transform.LocalEulerAngles;
        list[index] = copy;
        Utils.SetLayerInChildren(copy, old.Layer);
        return copy;
    }

    private void TryShowParticle()
    {
        if (!newUnlock || particle is not null)
        {
            return;
        }

        var sparkle = OnBasketLayer(Utils.InstantiateDump(SparklePath, SceneObject));
        if (sparkle is null)
        {
            return;
        }

        // High above and behind the card; the template's emitter hangs 19 down and 6 forward from here,
        // so the glints twinkle over the card's face.
        sparkle.Transform.LocalPosition = new Vector3(0f, 20f, -8.5f);
        particle = sparkle.GetComponentInChildren<ParticleSystem>(true) ?? sparkle.AddComponent<ParticleSystem>();
    }
}
