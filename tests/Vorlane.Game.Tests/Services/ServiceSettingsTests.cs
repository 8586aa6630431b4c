/*
 * Checks the account values that ship with the game, and how ServiceSettings behaves when its file
 * is missing or broken. The first test finds the real content folder by walking up from the test
 * binaries and checks only the format of the values. The other loads from a scratch folder through
 * a game world, where a failure must end in a log entry and empty settings rather than an
 * exception.
 */
using Vorlane.Game.Services;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Services;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void The_shipped_account_values_have_their_formats()
    {
        var settings = ServiceSettings.Parse(File.ReadAllText(ShippedFile()));

        Assert.Matches("^[0-9a-f]{16}$", settings.RewardedAdUnitId);
        Assert.Matches("^[0-9a-z]{12}$", settings.AttributionAppToken);
        // Gathers the tokens for the watch counts, level 5 and the retention days into one list,
        // so that a token pasted twice is caught even across groups.
        var tokens = new[] { 1, 2, 3, 5, 15 }.Select(settings.WatchRewardedToken)
            .Append(settings.LevelCompleteToken(5))
            .Concat(new[] { 1, 3, 7 }.Select(settings.RetentionToken))
            .ToList();
        Assert.All(tokens, token => Assert.Matches("^[0-9a-z]{6}$", token));
        Assert.Equal(tokens.Count, tokens.Distinct().Count());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"RewardedAdUnitId\": ")]
    public void A_missing_or_broken_file_is_logged_and_leaves_the_values_empty(string? text)
    {
        using var game = new GameHarness();
        using var content = new TempFolder();
        if (text is not null)
        {
            content.Write(ServiceSettings.File, text);
        }

        game.World.Resources.ContentRoot = content.Path;
        var settings = ServiceSettings.Load(game.World);

        Assert.Equal(string.Empty, settings.RewardedAdUnitId);
        Assert.False(settings.HasAttributionAppToken);
        // The two cases are logged at different places: a missing file is looked for in the
        // general output, a broken one among the errors.
        Assert.Contains(ServiceSettings.File, text is null ? game.Output : game.Errors, StringComparison.Ordinal);
    }

    private static string ShippedFile()
    {
        // Tries the base directory and then each parent, and the nearest match wins. The parent of
        // the root is null, which ends the loop and leads to the exception.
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
