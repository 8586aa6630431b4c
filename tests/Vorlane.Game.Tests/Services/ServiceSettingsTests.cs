using Vorlane.Game.Services;

namespace Vorlane.Game.Tests.Services;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void The_shipped_account_values_have_their_formats()
    {
        var settings = ServiceSettings.Parse(File.ReadAllText(ShippedFile()));

        Assert.Matches("^[0-9a-f]{16}$", settings.RewardedAdUnitId);
        Assert.Matches("^[0-9a-z]{12}$", settings.AttributionAppToken);
        var tokens = new[] { 1, 2, 3, 5, 15 }.Select(settings.WatchRewardedToken)
            .Append(settings.LevelCompleteToken(5))
            .Concat(new[] { 1, 3, 7 }.Select(settings.RetentionToken))
            .ToList();
        Assert.All(tokens, token => Assert.Matches("^[0-9a-z]{6}$", token));
        Assert.Equal(tokens.Count, tokens.Distinct().Count());
    }

    private static string ShippedFile()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", ServiceSettings.File);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("no shipped " + ServiceSettings.File);
    }
}
