using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Video;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Offers;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Offers;

/// <summary>
/// The level scenes as the game installs them, with every main level playable, bonus scenes 1 to 7 standing in
/// for the real ones (opening one marks its main level entered, as a bonus level's creation does), a small store
/// table, skins for dresses and shirts, a tiny preview clip for bonus level 1 and videos answered when told.
/// </summary>
public sealed class OffersWorld : IDisposable
{
    public const string StoreTablePath = "Test/ItemsStoreTemplateData";
    public const string SkinTablePath = "Test/SkinItemTemplateData";

    /// <summary>The fixture preview: three frames of 4 x 2, red, green, blue, ten a second.</summary>
    public static readonly Color32[] ClipColors = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255)];

    private readonly List<ItemsStoreTemplate> storeRows = new();

    private readonly TempFolder? analytics;

    /// <param name="localVideos">Rewarded videos from the game's own local network, booted as the game boots it, instead of answered when told.</param>
    public OffersWorld(bool clip = true, bool bonusScenes = true, bool localVideos = false)
    {
        Scenes = new LevelSceneWorld();
        Videos = new VideoDesk();
        if (localVideos)
        {
            analytics = new TempFolder();
            BootLocalVideos(analytics.Path);
        }

        TasksInstaller.Install(World);
        for (var level = 1; level <= GameManager.LastLevel; level++)
        {
            Scenes.AddLevel(LevelPaths.First(level), baskets: 2);
        }

        for (var number = 1; number <= SceneNames.SpecialSceneCount && bonusScenes; number++)
        {
            var key = number;
            World.Scenes.Register(SceneNames.Special(key), w =>
            {
                BonusScenes.Add(key);
                w.Store.SetInt(SpecialPopup.SpecialKey(GameManager.level), 1);
                _ = new SceneObject(w, "bonus " + key);
            });
        }

        var skins = new[] { Skin("Dress", 1), Skin("Shirt", 1), Skin("Dress", 2) };
        World.Resources.Register(SkinTablePath, () => new SkinItemTemplateData { data = skins });
        SkinItemTemplateData.Reload(SkinTablePath);
        foreach (var skin in skins)
        {
            World.Resources.Add(skin.iconPath, Sprite.Create(new Texture(8, 8), name: skin.iconPath));
        }

        World.Resources.Register(StoreTablePath, () => new ItemsStoreTemplateData { data = storeRows.ToArray() });
        ItemsStoreTemplateData.Reload(StoreTablePath);
        if (clip)
        {
            var sheet = new Texture(8, 4);
            for (var frame = 0; frame < ClipColors.Length; frame++)
            {
                for (var y = 0; y < 2; y++)
                {
                    for (var x = 0; x < 4; x++)
                    {
                        sheet.SetPixel((frame % 2 * 4) + x, (frame / 2 * 2) + y, ClipColors[frame]);
                    }
                }
            }

            World.Resources.Add(SpecialPopup.VideoPath(1), SpriteSheetClip.FromSheet("Special1_v", sheet, new SheetLayout(4, 2, 3, 10)));
        }
    }

    public LevelSceneWorld Scenes { get; }

    public VideoDesk Videos { get; }

    public World World => Scenes.World;

    /// <summary>The bonus scenes opened, in order.</summary>
    public List<int> BonusScenes { get; } = new();

    public GameManager Manager => GameManager.Instance!;

    public SpecialPopup? Offer => SpecialPopup.Instance is { IsDestroyed: false } open ? open : null;

    public SkinsStore? Store => SkinsStore.Instance is { IsDestroyed: false } open ? open : null;

    /// <summary>A store row "level{level}_{slot}" for the skin {item}_1.</summary>
    public void AddStoreRow(int level, int slot, string item, int price = 100, bool rv = false, int type = 1)
    {
        storeRows.Add(new ItemsStoreTemplate { key = $"level{level}_{slot}", item = item, type = type, replace = item, rv = rv, price = price });
        World.Resources.Register(StoreTablePath, () => new ItemsStoreTemplateData { data = storeRows.ToArray() });
        ItemsStoreTemplateData.Reload(StoreTablePath);
    }

    public void Open(int level, int loop = 0) => Scenes.Open(level, loop);

    public void Tap(UGUIEvent? button)
    {
        Assert.NotNull(button);
        Scenes.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));
    }

    /// <summary>Waits for the continue button's entry and presses it.</summary>
    public void Refuse()
    {
        RunFor(SpecialPopup.RefuseDelay + SpecialPopup.RefuseGrowSeconds + 0.1);
        Tap(Offer!.refuse);
        Step();
    }

    /// <summary>Presses watch and ends the video, with or without its reward, then lets the fade open what comes.</summary>
    public void Watch(bool toTheEnd)
    {
        Tap(Offer!.rv);
        Videos.Finish(toTheEnd);
        RunFor(2);
    }

    /// <summary>Waits for the store's continue button and presses it.</summary>
    public void CloseStore()
    {
        RunFor(SkinsStore.NextDelay + 0.5);
        Tap(Store!.next);
        Step();
    }

    public void Step(int frames = 1) => Scenes.Step(frames);

    public void RunFor(double seconds) => Scenes.RunFor(seconds);

    public void Dispose()
    {
        Scenes.Dispose();
        analytics?.Dispose();
    }

    private void BootLocalVideos(string dataFolder)
    {
        AnalyticsSinks.DataFolder = dataFolder;
        ServicesInstaller.Install(World);
        ServiceSettings.Current = Services.ServicesGame.TestSettings();
        AdsSdk.Current.Initialize("test-sdk-key", () => { });
        var layers = World.Services.Get<IServiceLayers>("the test")!;
        layers.StartSocialEvents();
        layers.StartPublisherAnalytics();
        layers.StartAds();
        Assert.True(Scenes.Harness.Host.RunUntil(() => LocalAdNetwork.Current!.IsRewardedAdReady(Services.ServicesGame.UnitId), 600));
    }

    private static SkinItemTemplate Skin(string kind, int number) => new()
    {
        key = kind + "_" + number,
        index = number,
        description = kind + " look " + number,
        descriptionCN = kind + " " + number,
        iconPath = "UI/Skin/icon_" + kind + "_" + number,
        path = "Prefabs/Skin/" + kind + "_" + number + "/*",
    };
}
