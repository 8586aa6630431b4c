using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Services;

namespace Vorlane.Game.Flow;

/// <summary>Installs the timed tasks' and the skins store's content: their pictures by path and the popups' templates.</summary>
public static class TasksInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var resources = world.Resources;
        TaskArt.Book.Register(resources);
        resources.RegisterTemplate(TimeChallenge.TemplatePath, TaskTemplates.TimeChallenge);
        resources.RegisterTemplate(GetMoreTime.TemplatePath, TaskTemplates.GetMoreTime);
        resources.RegisterTemplate(ItemBasket.CountDownPath, CountDownTemplate.Build);
        resources.RegisterTemplate(SkinsStore.TemplatePath, StoreTemplates.Store);
        resources.RegisterTemplate(SkinsStore.ItemTemplatePath, StoreTemplates.Item);

        // The cash offer pays out wherever it was opened from; an open store looks at its prices again.
        world.Services.Register<ICashListener>(new OpenStoreRefresh());
    }
}
