/*
 * Turns game and rewarded-video moments into named events with fixed JSON fields and passes them
 * to AnalyticsSinks.Write under one service name. The level methods share Level and the plain
 * video steps share Rewarded, so a field changed there changes for the whole group. No state is
 * held and no start call is needed. Write drops the event if the player declined analytics, and
 * otherwise sends it to the file, or to the debug log when no data folder is set.
 */
using System.Text.Json.Nodes;
using Vorlane.Engine.Core;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Services.Analytics;

/// <summary>The publisher's analytics service, kept locally: game start, level events and the rewarded-video funnel.</summary>
public static class PublisherAnalytics
{
    public const string Service = "publisher";

    public static void GameStart(World world) => AnalyticsSinks.Write(world, Service, "game_start");

    public static void LevelStart(World world, int level, int attempt, int score, string missionType, string missionName) =>
        Level(world, "level_start", level, attempt, score, missionType, missionName);

    public static void LevelRestart(World world, int level, int attempt, int score, string missionType, string missionName) =>
        Level(world, "level_restart", level, attempt, score, missionType, missionName);

    public static void LevelComplete(World world, int level, int attempt, int score, string missionType, string missionName) =>
        Level(world, "level_complete", level, attempt, score, missionType, missionName);

    public static void LevelFail(World world, int level, int attempt, int score, string missionType, string missionName) =>
        Level(world, "level_fail", level, attempt, score, missionType, missionName);

    public static void RewardedShow(World world, string placement, string network) => Rewarded(world, "rewarded_show", placement, network);

    public static void RewardedLoad(World world, string placement, string network) => Rewarded(world, "rewarded_load", placement, network);

    public static void RewardedStart(World world, string placement, string network) => Rewarded(world, "rewarded_start", placement, network);

    public static void RewardedEnd(World world, string placement, string network) => Rewarded(world, "rewarded_end", placement, network);

    public static void RewardedClick(World world, string placement, string network) => Rewarded(world, "rewarded_click", placement, network);

    /// <summary>The player earned the reward; the game grants its own, so no reward object goes with it.</summary>
    public static void RewardedCollect(World world, string placement) =>
        AnalyticsSinks.Write(world, Service, "rewarded_collect", new JsonObject { ["placement"] = placement });

    /// <summary>
    /// The reason is stored as the enum member's name, so renaming a member of AdErrorType changes
    /// the recorded data.
    /// </summary>
    public static void RewardedShowFail(World world, string placement, string network, AdErrorType reason) =>
        AnalyticsSinks.Write(world, Service, "rewarded_show_fail", new JsonObject
        {
            ["placement"] = placement,
            ["network"] = network,
            ["reason"] = reason.ToString(),
        });

    /// <summary>
    /// Takes the network before the placement, the reverse of RewardedShowFail. Both are strings,
    /// so swapped arguments would compile and be recorded under the wrong keys.
    /// </summary>
    public static void RewardedLoadFail(World world, string network, AdErrorType reason, string placement) =>
        AnalyticsSinks.Write(world, Service, "rewarded_load_fail", new JsonObject
        {
            ["network"] = network,
            ["reason"] = reason.ToString(),
            ["placement"] = placement,
        });

    /// <summary>
    /// Builds a new JsonObject per call because Write attaches it to the event line, and a JSON
    /// node can have only one parent.
    /// </summary>
    private static void Rewarded(World world, string eventName, string placement, string network) =>
        AnalyticsSinks.Write(world, Service, eventName, new JsonObject { ["placement"] = placement, ["network"] = network });

    /// <summary>
    /// For example, LevelStart with level 3 and attempt 2 is recorded as event "level_start" whose
    /// fields begin with "level":3,"attempt":2.
    /// </summary>
    private static void Level(World world, string eventName, int level, int attempt, int score, string missionType, string missionName) =>
        AnalyticsSinks.Write(world, Service, eventName, new JsonObject
        {
            ["level"] = level,
            ["attempt"] = attempt,
            ["score"] = score,
            ["mission_type"] = missionType,
            ["mission_name"] = missionName,
        });
}
