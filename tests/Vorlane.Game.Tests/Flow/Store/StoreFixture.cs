using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Flow.Store;

/// <summary>
/// A level's HUD with the store's content installed and a small skin table: Dress_1, Shirt_1 and Towel_1, each
/// with a 200-pixel icon. The balance is set before the store opens; videos end as <see cref="FlowWorld.VideoOutcome"/> says.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public const string SkinTablePath = "Test/StoreSkins";

    public StoreFixture(int balance)
    {
        Flow = new FlowWorld();
        TasksInstaller.Install(World);
        var skins = new[] { Skin("Dress", 1, "Rose Dress"), Skin("Shirt", 1, "Mint Shirt"), Skin("Towel", 1, "Cloud Towel") };
        World.Resources.Register(SkinTablePath, () => new SkinItemTemplateData { data = skins });
        SkinItemTemplateData.Reload(SkinTablePath);
        foreach (var skin in skins)
        {
            World.Resources.Add(skin.iconPath, Sprite.Create(new Texture(200, 200), name: skin.iconPath));
        }

        World.Store.SetInt(ProfileKeys.PlayerCash, balance);
        Manager = Flow.BuildLevel();
    }

    public FlowWorld Flow { get; }

    public World World => Flow.World;

    public GameManager Manager { get; }

    public int Closed { get; private set; }

    public GameHud Hud() => Flow.Hud;

    public static ItemsStoreTemplate Row(int slot, string item, bool rv = false, int price = 0) =>
        new() { key = "level4_" + slot, item = item, type = 1, replace = item, rv = rv, price = price };

    public SkinsStore Open(params ItemsStoreTemplate[] rows)
    {
        var store = SkinsStore.Show(Manager.ui, rows, () => Closed++)!;
        Flow.Step();
        return store;
    }

    public void Tap(UGUIEvent button) => Flow.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));

    /// <summary>The cash offer's pay-out as the popup makes it: through the scene's cash owner, then the store's cash listener.</summary>
    public void PayOutCashOffer(int cash)
    {
        var services = Flow.World.Services;
        services.Register<ICashRewardReceiver>(new ManagerCash(Manager));
        services.Get<ICashRewardReceiver>("the test")!.PayOutCash(cash, () => services.Get<ICashListener>("the test")?.CashChanged());

        // The coins take off, then the cash comes in a step a frame.
        Flow.RunFor(1.5);
    }

    public void Dispose() => Flow.Dispose();

    private static SkinItemTemplate Skin(string kind, int number, string name) => new()
    {
        key = kind + "_" + number,
        index = number,
        description = name,
        descriptionCN = name + " (zh)",
        iconPath = "UI/Skin/icon_" + kind + "_" + number,
        path = "Prefabs/Skin/" + kind + "_" + number + "/*",
    };

    private sealed class ManagerCash(GameManager manager) : ICashRewardReceiver
    {
        public void PayOutCash(int cash, Action then) => manager.ShowCashParticle(cash, string.Empty, then);
    }
}
