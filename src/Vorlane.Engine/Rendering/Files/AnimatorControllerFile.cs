/*
 * Converts animator controllers to and from JSON text. Read builds the states with their clips and
 * transitions, then the any-state transitions, and checks the default state last, when all the
 * states exist. Write walks the same structure, so ReadClip and WriteClip, and ReadTransition and
 * WriteTransitions, must agree on property names and value forms. Small typed getters turn missing
 * values into null, false or an empty array, leave the caller to decide what is required, and name
 * the place in the message when a type is wrong.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorlane.Engine.Rendering.Animation;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>
/// Animator controllers as ".controller.json": { "format": 1, "name", "defaultState", "states": [ { "name",
/// "loop", "speed", "clip": { "name", "length", "curves": [ { "path", "property", "interpolation",
/// "keys": [[time, x, y, z, w], ...] } ] }, "transitions": [ { "to", "exitTime", "conditions": [ { "mode",
/// "parameter", "threshold" } ] } ] } ], "anyState": [ transitions ] }. Template files name one by "@res:PATH".
/// </summary>
public static class AnimatorControllerFile
{
    public const string Extension = ".controller.json";
    /// <summary>
    /// Written into the output and used by Read as the highest format it accepts.
    /// </summary>
    public const int Format = 1;

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    /// <summary>
    /// The file name labels error messages and becomes the controller's name when the JSON has
    /// none. Errors from opening the file pass through unchanged, as they arise outside Read.
    /// </summary>
    public static AnimatorController Load(string file) => Read(File.ReadAllText(file), Path.GetFileName(file));

    /// <summary>Reads a controller; anything malformed throws <see cref="InvalidDataException"/> naming the part.</summary>
    public static AnimatorController Read(string json, string source = "controller")
    {
        JsonObject root;
        try
        {
            // Text that parses to something other than an object, such as an array or a bare null,
            // fails the cast and gets its own message. Comments and trailing commas are accepted
            // here, though Write produces neither.
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException($"{source}: the file must hold one JSON object");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{source}: not valid JSON ({error.Message})", error);
        }

        try
        {
            // A missing format is accepted. The whole-number test matters once Format is above 1,
            // when a value such as 1.5 would fall inside the range.
            if (Number(root, "format", source) is { } format && (format < 1 || format > Format || format != MathF.Floor(format)))
            {
                throw new InvalidDataException($"{source}: format {format} is not one this game reads (1 to {Format})");
            }

            var controller = new AnimatorController(Text(root, "name", source) ?? source);
            foreach (var entry in Array(root, "states", source))
            {
                var state = Object(entry, "state", source);
                var name = Text(state, "name", source) ?? throw new InvalidDataException($"{source}: a state needs a name");
                var where = $"{source}: state {name}";
                // AddState throws ArgumentException for a repeated name, which the catch below
                // rewraps. It also makes the first state the default until the file names another.
                var added = controller.AddState(name, state["clip"] is JsonObject clip ? ReadClip(clip, where) : null, Flag(state, "loop", where));
                added.Speed = Number(state, "speed", where) ?? 1f;
                foreach (var transition in Array(state, "transitions", where))
                {
                    // Passing added.To lets one reader serve both kinds of transition, with the
                    // delegate deciding which list receives it. Destinations are kept as names and
                    // not looked up here, so a transition may point to a state further down the
                    // list.
                    ReadTransition(Object(transition, "transition", where), added.To, where);
                }
            }

            foreach (var transition in Array(root, "anyState", source))
            {
                ReadTransition(Object(transition, "transition", source), controller.FromAnyState, $"{source}: any state");
            }

            // Must follow the loop over the states, since FindState sees just those already added.
            // Without this value the first state stays the default.
            if (Text(root, "defaultState", source) is { } first)
            {
                controller.DefaultState = controller.FindState(first) is not null ? first : throw new InvalidDataException($"{source}: default state {first} is not one of the states");
            }

            return controller;
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or ArgumentException)
        {
            // Gathers the exceptions thrown by Enum.Parse, GetValue and AddState into the one type
            // callers expect. InvalidDataException does not match the filter, so the more exact
            // messages thrown above get out unwrapped.
            throw new InvalidDataException($"{source}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Throws ArgumentException through Finite if a speed, length, key, exit time or threshold is
    /// NaN or infinite, since JSON numbers cannot express those.
    /// </summary>
    public static string Write(AnimatorController controller)
    {
        var root = new JsonObject { ["format"] = Format, ["name"] = controller.Name };
        // Left out when null, and Read then falls back to the first state.
        if (controller.DefaultState is { } first)
        {
            root["defaultState"] = first;
        }

        var states = new JsonArray();
        foreach (var state in controller.States)
        {
            var json = new JsonObject { ["name"] = state.Name, ["loop"] = state.Loop, ["speed"] = Finite(state.Speed) };
            if (state.Clip is { } clip)
            {
                json["clip"] = WriteClip(clip);
            }

            json["transitions"] = WriteTransitions(state.Transitions);
            states.Add(json);
        }

        root["states"] = states;
        root["anyState"] = WriteTransitions(controller.AnyStateTransitions);
        return root.ToJsonString(WriteOptions) + "\n";
    }

    private static AnimationClip ReadClip(JsonObject json, string where)
    {
        var clip = new AnimationClip(Text(json, "name", where) ?? "Clip");
        // Without a length in the file the clip goes on computing it from its curves. A negative
        // one is stored as 0 by the setter.
        if (Number(json, "length", where) is { } length)
        {
            clip.Length = length;
        }

        foreach (var entry in Array(json, "curves", where))
        {
            var curve = Object(entry, "curve", where);
            var path = Text(curve, "path", where) ?? string.Empty;
            // Names must match in case, so "color" is refused where "Color" is read; the
            // ArgumentException is rewrapped by Read.
            var property = Enum.Parse<AnimatedProperty>(Text(curve, "property", where) ?? throw new InvalidDataException($"{where}: a curve of {path} needs a property"));
            var interpolation = Enum.Parse<CurveInterpolation>(Text(curve, "interpolation", where) ?? nameof(CurveInterpolation.Linear));
            var keys = new List<Keyframe>();
            foreach (var key in Array(curve, "keys", where))
            {
                // One to four components follow the time, and At fills the missing ones with 0:
                // [0.5, 1] is X = 1 at 0.5 s with Y, Z and W at 0.
                if (key is not JsonArray { Count: >= 2 and <= 5 } numbers)
                {
                    throw new InvalidDataException($"{where}: a key of {path} is [time, x, y, z, w], not {key?.ToJsonString()}");
                }

                // GetValue throws InvalidOperationException for an element such as a string, and
                // Read rewraps it.
                var values = numbers.Select(n => (float)n!.GetValue<double>()).ToArray();
                var value = new Vector4(values[1], At(values, 2), At(values, 3), At(values, 4));
                keys.Add(new Keyframe(values[0], value));
            }

            // The curve sorts the keys as it adds them, so they may stand in any order in the
            // file; of two keys at the same time the later one listed wins.
            clip.Add(path, property, interpolation, keys);
        }

        return clip;
    }

    private static JsonObject WriteClip(AnimationClip clip)
    {
        var curves = new JsonArray();
        foreach (var curve in clip.Curves)
        {
            var keys = new JsonArray();
            foreach (var key in curve.Curve.Keys)
            {
                // All four components are written, even for properties that use X alone, so each
                // key has five numbers.
                keys.Add(new JsonArray(Finite(key.Time), Finite(key.Value.X), Finite(key.Value.Y), Finite(key.Value.Z), Finite(key.Value.W)));
            }

            curves.Add(new JsonObject
            {
                ["path"] = curve.Path,
                ["property"] = curve.Property.ToString(),
                ["interpolation"] = curve.Curve.Interpolation.ToString(),
                ["keys"] = keys,
            });
        }

        // Writes the length in effect, whether set or computed. A clip whose last key is at 2 s is
        // written with 2, and after reading, that 2 is a set length that no longer follows the
        // curves.
        return new JsonObject { ["name"] = clip.Name, ["length"] = Finite(clip.Length), ["curves"] = curves };
    }

    private static void ReadTransition(JsonObject json, Func<string, AnimatorTransition> add, string where)
    {
        // The transition is attached before the rest is read. If a later value is bad, the
        // exception leaves Read and the half-built controller is not returned.
        var transition = add(Text(json, "to", where) ?? throw new InvalidDataException($"{where}: a transition needs \"to\""));
        transition.ExitTime = Number(json, "exitTime", where);
        foreach (var entry in Array(json, "conditions", where))
        {
            var condition = Object(entry, "condition", where);
            // A condition without a mode is a trigger, so a parameter name is enough to describe
            // one.
            var mode = Enum.Parse<AnimatorConditionMode>(Text(condition, "mode", where) ?? nameof(AnimatorConditionMode.Trigger));
            var parameter = Text(condition, "parameter", where) ?? throw new InvalidDataException($"{where}: a condition needs a parameter");
            transition.When(mode, parameter, Number(condition, "threshold", where) ?? 0f);
        }
    }

    private static JsonArray WriteTransitions(IEnumerable<AnimatorTransition> transitions)
    {
        var list = new JsonArray();
        foreach (var transition in transitions)
        {
            var json = new JsonObject { ["to"] = transition.Destination };
            // Null must stay distinct from 0: with no conditions, null makes the animator wait for
            // the end of the clip, while 0 lets it leave straight away.
            if (transition.ExitTime is { } exit)
            {
                json["exitTime"] = Finite(exit);
            }

            var conditions = new JsonArray();
            foreach (var condition in transition.Conditions)
            {
                conditions.Add(new JsonObject { ["mode"] = condition.Mode.ToString(), ["parameter"] = condition.Parameter, ["threshold"] = Finite(condition.Threshold) });
            }

            json["conditions"] = conditions;
            list.Add(json);
        }

        return list;
    }

    private static float At(float[] values, int index) => index < values.Length ? values[index] : 0f;

    private static JsonObject Object(JsonNode? node, string what, string where) =>
        node as JsonObject ?? throw new InvalidDataException($"{where}: a {what} must be an object");

    /// <summary>
    /// The indexer gives null both for a missing property and for an explicit JSON null, so the two
    /// read alike here and in the getters below.
    /// </summary>
    private static JsonArray Array(JsonObject json, string name, string where) => json[name] switch
    {
        null => new JsonArray(),
        JsonArray array => array,
        _ => throw new InvalidDataException($"{where}: \"{name}\" must be an array"),
    };

    private static string? Text(JsonObject json, string name, string where) => json[name] switch
    {
        null => null,
        JsonValue value when value.TryGetValue<string>(out var text) => text,
        var other => throw new InvalidDataException($"{where}: \"{name}\" must be a string, not {other.ToJsonString()}"),
    };

    private static bool Flag(JsonObject json, string name, string where) => json[name] switch
    {
        null => false,
        JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
        var other => throw new InvalidDataException($"{where}: \"{name}\" must be true or false, not {other.ToJsonString()}"),
    };

    private static float? Number(JsonObject json, string name, string where)
    {
        if (json[name] is not { } node)
        {
            return null;
        }

        // Values that are not numbers become NaN and share the error path with those too large for
        // a float: 1e300 turns into infinity in the cast and is refused.
        var number = node is JsonValue value && value.TryGetValue<double>(out var d) ? (float)d : float.NaN;
        return float.IsFinite(number) ? number : throw new InvalidDataException($"{where}: \"{name}\" holds {node.ToJsonString()} where a finite number belongs");
    }

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{value} cannot be written to a controller file"));
}
