/*
 * Converts meshes to and from JSON text, with Load and Save wrapping Read and Write for files.
 * ReadShape turns flat number arrays into vectors and colours, has Mesh.FindProblem check them,
 * and only then builds a mesh. It serves both the main shape and the optional lighter one nested
 * under "light", just as AppendShape does when writing. Write assembles its text by hand through
 * JsonFields so that numbers are grouped by vertex on each line. The order of fields in
 * AppendShape matters because Write relies on how its text ends.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>
/// Meshes as ".mesh.json": { "format": 1, "name", "vertices": [x, y, z, ...], "normals": [...],
/// "uvs": [u, v, ...], "colors": [r, g, b, a, ...], "indices": [...] } with one vertex per line.
/// Normals, texture coordinates and colours may be left out; missing normals are worked out.
/// An optional "light": { "belowPixels", "name", "vertices", ... } is a lighter cut of the same shape
/// for small sizes on screen (<see cref="Mesh.SetLight"/>).
/// </summary>
public static class MeshFile
{
    public const string Extension = ".mesh.json";
    public const int Format = 1;

    public static Mesh Load(string file) => Read(File.ReadAllText(file), Path.GetFileName(file));

    public static void Save(Mesh mesh, string file) => File.WriteAllText(file, Write(mesh));

    /// <summary>Reads a mesh; anything malformed or inconsistent throws <see cref="InvalidDataException"/>.</summary>
    public static Mesh Read(string json, string source = "mesh")
    {
        using var document = JsonFields.Parse(json, source);
        var root = document.RootElement;
        JsonFields.CheckFormat(root, Format, source);
        var mesh = ReadShape(root, source);
        // Unlike the other optional fields, an explicit null is not treated as missing here: it
        // fails the object test below and throws. Only leaving the field out gives a mesh without
        // a light cut.
        if (root.TryGetProperty("light", out var light))
        {
            var where = source + " (light)";
            if (light.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"{where}: must be an object");
            }

            var belowPixels = JsonFields.OptionalFloat(light, "belowPixels", where) ?? throw new InvalidDataException($"{where}: \"belowPixels\" is missing");
            // SetLight reports an unacceptable shape or size with ArgumentException; this turns it
            // into the InvalidDataException that Read promises. Errors from ReadShape already have
            // that type and pass through unchanged.
            try
            {
                mesh.SetLight(ReadShape(light, where), belowPixels);
            }
            catch (ArgumentException refused)
            {
                throw new InvalidDataException($"{where}: {refused.Message}");
            }
        }

        return mesh;
    }

    /// <summary>
    /// Only "vertices" is required; the other arrays default to empty, or to null for colours. A
    /// "light" inside a light cut is not read, since only Read looks for that field.
    /// </summary>
    private static Mesh ReadShape(JsonElement root, string source)
    {
        var vertices = ToVector3s(JsonFields.OptionalFloats(root, "vertices", source) ?? throw new InvalidDataException($"{source}: \"vertices\" is missing"), "vertices", source);
        var normals = ToVector3s(JsonFields.OptionalFloats(root, "normals", source) ?? [], "normals", source);
        var uvs = ToVector2s(JsonFields.OptionalFloats(root, "uvs", source) ?? [], source);
        var colors = ToColors(JsonFields.OptionalFloats(root, "colors", source), source);
        var indices = JsonFields.OptionalInts(root, "indices", source) ?? [];
        // Checked before SetData so that a mismatch between the arrays is reported with the source
        // name, as an InvalidDataException.
        var problem = Mesh.FindProblem(vertices, normals, uvs, colors, indices);
        if (problem is not null)
        {
            throw new InvalidDataException($"{source}: {problem}");
        }

        var mesh = new Mesh(JsonFields.OptionalString(root, "name", source) ?? source);
        mesh.SetData(vertices, normals, uvs, colors, indices);
        // Must follow SetData, because the normals are worked out from the mesh's own data. A mesh
        // without vertices is skipped.
        if (normals.Length == 0 && vertices.Length > 0)
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }

    /// <summary>
    /// Lines end in \n on every platform. The result is read back by Read, including an empty
    /// normals array, which leads to the normals being worked out again.
    /// </summary>
    public static string Write(Mesh mesh)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"format\": ").Append(Format).Append(",\n");
        AppendShape(text, mesh);
        if (mesh.Light is { } light)
        {
            var nested = new StringBuilder();
            nested.Append("  \"belowPixels\": ").Append(JsonFields.Number(mesh.LightBelowPixels)).Append(",\n");
            AppendShape(nested, light);
            // AppendShape ends with the indices and no comma, so the text closes with "]\n".
            // Inserting one character before the end makes that "],\n", ready for the light field.
            text.Insert(text.Length - 1, ",");
            // Moves the nested shape two spaces deeper. The replacement reaches each line that
            // follows a line break, and the Insert handles the first line, which has none before
            // it. Names are not altered, because Quote escapes line breaks inside them.
            text.Append("  \"light\": {\n").Append(nested.Replace("\n  ", "\n    ").Insert(0, "  ")).Append("  }\n");
        }

        text.Append("}\n");
        return text.ToString();
    }

    private static void AppendShape(StringBuilder text, Mesh mesh)
    {
        text.Append("  \"name\": ").Append(JsonFields.Quote(mesh.Name)).Append(",\n");
        JsonFields.AppendArray(text, "vertices", Flatten(mesh.Vertices), 3, false);
        JsonFields.AppendArray(text, "normals", Flatten(mesh.Normals), 3, false);
        JsonFields.AppendArray(text, "uvs", mesh.Uvs.SelectMany(uv => new[] { uv.X, uv.Y }).Select(JsonFields.Number).ToArray(), 2, false);
        // Null colours leave the field out, so they come back as null rather than as an empty
        // array.
        if (mesh.Colors is { } colors)
        {
            JsonFields.AppendArray(text, "colors", colors.SelectMany(c => new[] { c.R, c.G, c.B, c.A }).Select(JsonFields.Number).ToArray(), 4, false);
        }

        // The only array passed with last set to true, so indices must stay the final field;
        // anything appended after it needs a comma put in first, as Write does for the light.
        JsonFields.AppendArray(text, "indices", mesh.Indices.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(), 3, true);
    }

    private static string[] Flatten(Vector3[] values) => values.SelectMany(v => new[] { v.X, v.Y, v.Z }).Select(JsonFields.Number).ToArray();

    /// <summary>
    /// Groups the flat list in threes: nine numbers give three vectors, the second taken from
    /// positions 3, 4 and 5. Ten numbers throw rather than lose the tenth, and an empty list gives
    /// an empty array.
    /// </summary>
    private static Vector3[] ToVector3s(float[] values, string name, string source)
    {
        if (values.Length % 3 != 0)
        {
            throw new InvalidDataException($"{source}: \"{name}\" must hold three numbers per vertex");
        }

        var result = new Vector3[values.Length / 3];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new Vector3(values[i * 3], values[(i * 3) + 1], values[(i * 3) + 2]);
        }

        return result;
    }

    private static Vector2[] ToVector2s(float[] values, string source)
    {
        if (values.Length % 2 != 0)
        {
            throw new InvalidDataException($"{source}: \"uvs\" must hold two numbers per vertex");
        }

        var result = new Vector2[values.Length / 2];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new Vector2(values[i * 2], values[(i * 2) + 1]);
        }

        return result;
    }

    /// <summary>
    /// Null passes through so that a mesh without colours stays distinct from one with an empty
    /// list. Eight numbers give two colours; six throw.
    /// </summary>
    private static Color[]? ToColors(float[]? values, string source)
    {
        if (values is null)
        {
            return null;
        }

        if (values.Length % 4 != 0)
        {
            throw new InvalidDataException($"{source}: \"colors\" must hold four numbers (r, g, b, a) per vertex");
        }

        var result = new Color[values.Length / 4];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = new Color(values[i * 4], values[(i * 4) + 1], values[(i * 4) + 2], values[(i * 4) + 3]);
        }

        return result;
    }
}
