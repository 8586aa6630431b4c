using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Harness;

/// <summary>
/// A fresh game world for level play (its run state new with it), an item table of the
/// given rows, a game manager, and every sound played kept with the game time it played at.
/// </summary>
public sealed class PlayWorld : IDisposable
{
    public const string ItemTablePath = "Test/ItemsTemplateData";

    public const string SkinTablePath = "Test/SkinItemTemplateData";

    private readonly List<ItemsTemplate> itemRows = new();
    private readonly List<SkinItemTemplate> skinRows = new();

    public PlayWorld()
    {
        Harness = new GameHarness();
        World.Services.Register<Vorlane.Game.Sound.IGameSounds>(new SoundRecorder(key => Sounds.Add((key, World.Clock.Time))));
        World.Resources.Register(ItemTablePath, () => new ItemsTemplateData { data = itemRows.ToArray() });
        // The level scene hooks into the consent banner as it wakes; the machine's locale plays no part.
        Vorlane.Game.Services.Consent.ConsentInstaller.Region = Vorlane.Game.Services.Consent.ConsentRegion.Other;
        Vorlane.Game.Services.Consent.ConsentInstaller.Install(World);
        Manager = new SceneObject(World, "GameManager").AddComponent<GameManager>();
    }

    public GameHarness Harness { get; }

    public World World => Harness.World;

    public GameManager Manager { get; }

    public List<(string Key, double Time)> Sounds { get; } = new();

    public IEnumerable<string> SoundKeys => Sounds.Select(sound => sound.Key);

    /// <summary>Adds a row to the item table (read fresh on the next lookup).</summary>
    public ItemsTemplate AddItemRow(string kind, int length = 1, int width = 1, int height = 1, float weight = 1f, int skin = 0, string itemPath = "Prefabs/Items/", string redPath = "Prefabs/Red/")
    {
        var row = new ItemsTemplate { key = kind, ItemPath = itemPath, RedPath = redPath, Length = length, Width = width, Height = height, Weight = weight, Skin = skin };
        itemRows.Add(row);
        World.Resources.Register(ItemTablePath, () => new ItemsTemplateData { data = itemRows.ToArray() });
        ItemsTemplateData.Reload(ItemTablePath);
        return row;
    }

    /// <summary>Adds a skin row "{kind}_{number}" whose objects are made from "{path}/{object name}", with those templates.</summary>
    public SkinItemTemplate AddSkinRow(string kind, int number, string path, int objects = 5)
    {
        var row = new SkinItemTemplate { key = kind + "_" + number, index = number, path = path + "/*" };
        skinRows.Add(row);
        World.Resources.Register(SkinTablePath, () => new SkinItemTemplateData { data = skinRows.ToArray() });
        SkinItemTemplateData.Reload(SkinTablePath);
        for (var i = 1; i <= objects; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            World.Resources.RegisterTemplate(path + "/" + name, w =>
            {
                var skin = new SceneObject(w, "skin");
                new SceneObject(w, kind + " skin " + number).Transform.SetParent(skin.Transform, keepWorld: false);
                return skin;
            });
        }

        return row;
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void RunFor(double seconds) => Harness.Host.RunFor(seconds);

    public void Dispose() => Harness.Dispose();

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
