/*
 * Builds the command line parser and turns a clean parse into one GameOptions, handed to the
 * caller's callback, whose return value becomes the exit code. The options check their own text,
 * the root's validator checks combinations, and the action reads the values only when no error was
 * added. The action therefore parses steps and words without reporting errors of its own.
 * GameLauncher's early window start relies on this order: its callback only stores the options,
 * and if it was not called, help or errors have already been printed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Shell;

namespace Vorlane;

/// <summary>The program's options and how they become <see cref="GameOptions"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The callback runs inside Invoke on the returned command, not here; building the command
    /// reads no arguments.
    /// </summary>
    public static RootCommand Build(Func<GameOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window, on a fixed time step" };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames" };
        frames.Validators.Add(result =>
        {
            // A null from WholeNumber does not match "is < 1", so "abc" passes here and gets the
            // parser's own error, while 0 and -5 get this one.
            if (WholeNumber(result) is < 1)
            {
                result.AddError("--frames must be a positive number of frames");
            }
        });
        var fixedDt = new Option<string>("--fixed-dt") { Description = "Seconds per frame on the headless host (default 1/60); in the window, step the clock by it instead of real time" };
        fixedDt.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            // Uses the same parser as the action below, so a text accepted here cannot fail there.
            // A null text means no step to check, and the action then uses its default.
            if (text is not null && !TryParseStep(text, out _))
            {
                result.AddError($"--fixed-dt must be a positive number of seconds up to 1, not '{text}'");
            }
        });
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the profile, logs and settings" };
        dataDir.Validators.Add(result =>
        {
            // An empty value would quietly fall back to the player's real data folder.
            if (result.Tokens.Count > 0 && string.IsNullOrWhiteSpace(result.Tokens[^1].Value))
            {
                result.AddError("--data-dir must name a folder, not an empty text");
            }
        });
        var log = new Option<string>("--log") { Description = "Write the log to this file instead of the data folder" };
        var content = new Option<string>("--content") { Description = "Read the game's content from this folder instead of the one next to the executable (for trying changed or damaged files)" };
        content.Validators.Add(result =>
        {
            // The count is tested first because Tokens[^1] would throw when the option has no
            // value. Directory.Exists is false for an empty text too, so that is refused as well,
            // and a relative folder is looked up from the working directory.
            if (result.Tokens.Count > 0 && !Directory.Exists(result.Tokens[^1].Value))
            {
                result.AddError($"--content must name an existing folder, not '{result.Tokens[^1].Value}'");
            }
        });
        // The default is a constant, not the clock, so two runs without --seed start from the same
        // seed. Having a default also gives this option an implicit result, which the --replay
        // check below has to allow for.
        var seed = new Option<int>("--seed") { Description = "Seed of all the game's randomness", DefaultValueFactory = _ => 20261222 };
        var scene = new Option<string>("--scene") { Description = "Open this scene instead of the normal start" };
        var window = new Option<string>("--window") { Description = "Window size as WIDTHxHEIGHT (default: portrait, 90% of the screen height)" };
        window.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (text is not null && !WindowSize.TryParse(text, out _))
            {
                result.AddError($"--window must be WIDTHxHEIGHT with sides from {WindowSize.MinimumSide} to {WindowSize.MaximumSide}, not '{text}'");
            }
        });
        var screenshot = new Option<string>("--screenshot") { Description = "Save one frame of the window to this PNG file" };
        screenshot.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string>();
            // Only the ending is checked, in either case: "shot.PNG" passes and "shot.jpg" does
            // not. Whether the file can be written is not known yet.
            if (text is not null && !text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot must name a .png file, not '{text}'");
            }
        });
        var screenshotFrame = new Option<int?>("--screenshot-frame") { Description = "Frame the screenshot shows (default: the last of --frames, else 60)" };
        screenshotFrame.Validators.Add(result =>
        {
            if (WholeNumber(result) is < 1)
            {
                result.AddError("--screenshot-frame must be a positive frame number");
            }
        });
        var noAudio = new Option<bool>("--no-audio") { Description = "Run without opening the sound card" };
        var verbose = new Option<bool>("--verbose") { Description = "Also log the debug lines (the demo's reasoning, table look-ups)" };
        var perfCsv = new Option<string>("--perf-csv") { Description = "Write one line per frame (times, allocations, collections, draws, scene loads) to this CSV file" };

        var level = new Option<int?>("--level") { Description = $"Set the saved level ({LevelJump.FirstLevel} to {LevelJump.LastLevel}) before the boot" };
        level.Validators.Add(result =>
        {
            // Two nulls let the option through: no whole number, which the parser reports, and no
            // refusal, which means LevelJump accepts the level.
            if (WholeNumber(result) is { } value && LevelJump.Refusal(value) is { } refusal)
            {
                result.AddError("--level: " + refusal);
            }
        });
        var demo = new Option<bool>("--demo") { Description = "The game plays itself through the pointer, one line per finished level" };
        var demoLevels = new Option<int?>("--demo-levels") { Description = "With --demo: quit after this many finished levels" };
        demoLevels.Validators.Add(result =>
        {
            if (WholeNumber(result) is < 1)
            {
                result.AddError("--demo-levels must be a positive number of levels");
            }
        });
        var demoStyle = new Option<string>("--demo-style") { Description = "With --demo: plan (default, the solver's touch points), sweep (drags across what shows, like a player) or keys (the plan played with key presses only)" };
        // The action gives these words to Enum.Parse, so each must match a DemoStyle member's name
        // apart from case. A word added here without such a member would pass the parser and then
        // throw in the action. The same holds for the other word lists below.
        demoStyle.AcceptOnlyFromAmong("plan", "sweep", "keys");
        var demoOffers = new Option<string>("--demo-offers") { Description = "With --demo: refuse (default, continue past every offer) or take the offers the game makes (the bonus levels' videos, the store skins the cash affords, a showcase's skin for a video)" };
        demoOffers.AcceptOnlyFromAmong("take", "refuse");
        var ads = new Option<string>("--ads") { Description = "How the rewarded videos behave: ready (default), nofill, offline or fail" };
        ads.AcceptOnlyFromAmong("ready", "nofill", "offline", "fail");
        var consentRegion = new Option<string>("--consent-region") { Description = "Where the consent rules place the player: eu (the detailed consent pages) or other; default: the country of the system's locale" };
        // ConsentRegion.System has no word here; it is reached only by leaving the option out.
        consentRegion.AcceptOnlyFromAmong("eu", "other");


        var record = new Option<string>("--record") { Description = "Also write every frame's input, with the seed and the starting profile, to this recording file" };
        var replay = new Option<string>("--replay") { Description = "Play a recording back (headless or in the window) on a fresh data folder, and check it ends as recorded" };

        // An option must be in this list to be recognised; one that is only declared above would
        // be turned down as an unknown argument.
        var root = new RootCommand("Vorlane: a cosy wardrobe-sorting puzzle game")
        {
            headless, frames, fixedDt, dataDir, log, content, seed, scene, level, ads, consentRegion, window, screenshot, screenshotFrame, noAudio, demo, demoLevels, demoStyle, demoOffers, verbose, perfCsv, record, replay,
        };
        // Checks that need more than one option belong here, since an option's own validator looks
        // only at its own text.
        root.Validators.Add(result =>
        {
            // Reads the value of --demo, not just its presence, so "--demo false --demo-levels 3"
            // is refused like a line without --demo.
            if (result.GetResult(demoLevels) is not null && !result.GetValue(demo))
            {
                result.AddError("--demo-levels needs --demo");
            }

            if (result.GetResult(demoStyle) is not null && !result.GetValue(demo))
            {
                result.AddError("--demo-style needs --demo");
            }

            if (result.GetResult(demoOffers) is not null && !result.GetValue(demo))
            {
                result.AddError("--demo-offers needs --demo");
            }

            if (result.GetResult(replay) is not null)
            {
                // The recording holds these; taking them from the command line instead would drift.
                Option[] recorded = [record, seed, scene, level, ads, consentRegion, demo, demoLevels, demoStyle, demoOffers];
                // An option with a default has a result even when nobody typed it, marked
                // implicit. So --replay alone passes although --seed has a value, while --replay
                // with --seed 5 is refused. Each option typed gets its own error. The list
                // includes --record, so a playback cannot be recorded at the same time; options
                // outside it, such as --headless or --window, may still be given.
                foreach (var option in recorded.Where(option => result.GetResult(option) is { Implicit: false }))
                {
                    result.AddError($"--replay takes the run's settings from the recording; {option.Name} cannot be given with it");
                }
            }
        });
        root.SetAction(parsed =>
        {
            // The option's validator has already turned down text that does not parse.
            _ = TryParseStep(parsed.GetValue(fixedDt) ?? "0.0166666667", out var step);
            // FixedStepGiven is passed beside the step because the number alone cannot tell a
            // typed step from the default. The content folder is made absolute here, so a later
            // change of the working directory does not move it. Words left out fall back to an
            // enum member's name, which keeps Enum.Parse from seeing a null.
            return run(new GameOptions
            {
                Headless = parsed.GetValue(headless),
                Frames = parsed.GetValue(frames),
                FixedStep = step,
                FixedStepGiven = parsed.GetValue(fixedDt) is not null,
                DataDir = parsed.GetValue(dataDir),
                LogFile = parsed.GetValue(log),
                ContentRoot = parsed.GetValue(content) is { } folder ? Path.GetFullPath(folder) : null,
                Seed = parsed.GetValue(seed),
                Scene = parsed.GetValue(scene),
                Window = parsed.GetValue(window),
                Screenshot = parsed.GetValue(screenshot),
                ScreenshotFrame = parsed.GetValue(screenshotFrame),
                NoAudio = parsed.GetValue(noAudio),
                Level = parsed.GetValue(level),
                Ads = Enum.Parse<AdsMode>(parsed.GetValue(ads) ?? nameof(AdsMode.Ready), ignoreCase: true),
                ConsentRegion = Enum.Parse<ConsentRegion>(parsed.GetValue(consentRegion) ?? nameof(ConsentRegion.System), ignoreCase: true),
                Demo = parsed.GetValue(demo),
                DemoLevels = parsed.GetValue(demoLevels),
                DemoStyle = Enum.Parse<DemoStyle>(parsed.GetValue(demoStyle) ?? nameof(DemoStyle.Plan), ignoreCase: true),
                DemoOffers = Enum.Parse<DemoOffers>(parsed.GetValue(demoOffers) ?? nameof(DemoOffers.Refuse), ignoreCase: true),
                Verbose = parsed.GetValue(verbose),
                PerfCsv = parsed.GetValue(perfCsv),
                Record = parsed.GetValue(record),
                Replay = parsed.GetValue(replay),
            });
        });
        return root;
    }

    // The value of a whole-number option when its text is one; otherwise null, and the parser reports the
    // standard "Cannot parse argument" error by itself (reading the value here would throw instead).
    private static int? WholeNumber(OptionResult result) =>
        result.Tokens.Count > 0 && int.TryParse(result.Tokens[^1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    /// <summary>
    /// Accepts a plain number or one fraction, with a result above 0 and up to 1. The result must
    /// be checked before step is used: "2/1" returns false but leaves 2 in step. The invariant
    /// culture makes the point the decimal mark on every system, so "0,5" is refused everywhere.
    /// </summary>
    private static bool TryParseStep(string text, out float step)
    {
        if (text.Contains('/', StringComparison.Ordinal))
        {
            var parts = text.Split('/');
            // Exactly two parts are needed, so "1/2/3" fails. The zero test keeps "1/0" out, which
            // in floating point would give infinity instead of an exception.
            if (parts.Length == 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom)
                && bottom != 0)
            {
                step = top / bottom;
                // "1/60" gives about 0.0167 and passes; "0/5" gives 0 and "3/2" gives 1.5, and
                // both fail.
                return step is > 0 and <= 1;
            }

            // A text with a slash ends here when it is no usable fraction; it is not tried again
            // as a plain number.
            step = 0;
            return false;
        }

        // The range test also turns down the special values that float parsing accepts: NaN fails
        // both comparisons, and infinity is above 1.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out step) && step is > 0 and <= 1;
    }
}
