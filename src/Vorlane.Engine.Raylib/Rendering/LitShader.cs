using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>Our lit shader on the GPU, with the uniforms the renderer sets per frame and per material.</summary>
public sealed class LitShader : IDisposable
{
    private readonly int opacityLocation;
    private readonly int lightingLocation;
    private readonly int ambientLocation;
    private readonly int keyDirectionLocation;
    private readonly int keyColorLocation;
    private readonly int fillDirectionLocation;
    private readonly int fillColorLocation;
    private readonly int viewPositionLocation;
    private readonly int emissionLocation;
    private readonly int uvTransformLocation;
    private readonly int mvpLocation;
    private readonly int modelLocation;
    private readonly int normalLocation;
    private readonly int diffuseLocation;
    private Vector4 lastDiffuse = new(float.NaN);
    private float lastOpacity = float.NaN;
    private float lastLighting = float.NaN;
    private Vector3 lastEmission = new(float.NaN);
    private Vector4 lastUvTransform = new(float.NaN);
    private bool disposed;

    private LitShader(Shader shader)
    {
        Shader = shader;
        opacityLocation = GetShaderLocation(shader, "opacity");
        lightingLocation = GetShaderLocation(shader, "lighting");
        ambientLocation = GetShaderLocation(shader, "ambientColor");
        keyDirectionLocation = GetShaderLocation(shader, "keyLightDirection");
        keyColorLocation = GetShaderLocation(shader, "keyLightColor");
        fillDirectionLocation = GetShaderLocation(shader, "fillLightDirection");
        fillColorLocation = GetShaderLocation(shader, "fillLightColor");
        viewPositionLocation = GetShaderLocation(shader, "viewPosition");
        emissionLocation = GetShaderLocation(shader, "emission");
        uvTransformLocation = GetShaderLocation(shader, "uvTransform");
        unsafe
        {
            // raylib finds its standard names itself when it links the shader.
            mvpLocation = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            modelLocation = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
            normalLocation = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
            diffuseLocation = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        }
        SetEmission(Vector3.Zero);
        SetTextureTransform(Vector2.One, Vector2.Zero);
        SetOpacity(1f);
        SetLightingAmount(1f);
        SetLighting(SceneLighting.WarmRoom);
    }

    public Shader Shader { get; }

    /// <summary>The first of the four attribute locations of the per-instance model matrix; -1 in the plain shader.</summary>
    public int InstanceTransformLocation { get; private init; } = -1;

    /// <summary>Compiles the shader; needs an open window. Throws when the driver refuses it, since nothing would draw.</summary>
    public static LitShader Load()
    {
        var shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile on this OpenGL driver");
        return new LitShader(shader);
    }

    /// <summary>
    /// The instanced variant, or null when the driver refuses it (meshes are then drawn one by one).
    /// raylib 5.5 knows no instance attribute by name, so its location is looked up here.
    /// </summary>
    public static LitShader? LoadInstanced()
    {
        var shader = LoadShaderFromMemory(LitShaderSource.VertexInstanced, LitShaderSource.Fragment);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        var location = GetShaderLocationAttrib(shader, "instanceTransform");
        if (location < 0)
        {
            UnloadShader(shader);
            return null;
        }
        return new LitShader(shader) { InstanceTransformLocation = location };
    }

    public void SetLighting(in SceneLighting lighting)
    {
        SetVector(ambientLocation, lighting.AmbientColor);
        SetVector(keyDirectionLocation, Vector3.Normalize(lighting.KeyLightDirection));
        SetVector(keyColorLocation, lighting.KeyLightColor);
        SetVector(fillDirectionLocation, Vector3.Normalize(lighting.FillLightDirection));
        SetVector(fillColorLocation, lighting.FillLightColor);
    }

    public void SetViewPosition(Vector3 position) => SetVector(viewPositionLocation, position);

    /// <summary>Multiplies the material's alpha; transparent meshes fade with it.</summary>
    public void SetOpacity(float opacity)
    {
        opacity = Math.Clamp(opacity, 0f, 1f);
        if (opacity == lastOpacity)
            return;
        lastOpacity = opacity;
        SetShaderValue(Shader, opacityLocation, opacity, ShaderUniformDataType.Float);
    }

    /// <summary>1 lights the surface fully, 0 shows the plain material colour (for glows and pictures on quads).</summary>
    public void SetLightingAmount(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount == lastLighting)
            return;
        lastLighting = amount;
        SetShaderValue(Shader, lightingLocation, amount, ShaderUniformDataType.Float);
    }

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public void SetEmission(Vector3 emission)
    {
        // Set per draw, so unchanged values skip the driver call.
        if (emission == lastEmission)
            return;
        lastEmission = emission;
        SetVector(emissionLocation, emission);
    }

    /// <summary>The material's tiling and offset of engine texture coordinates (uv × scale + offset).</summary>
    public void SetTextureTransform(Vector2 scale, Vector2 offset)
    {
        var transform = new Vector4(scale, offset.X, offset.Y);
        if (transform == lastUvTransform)
            return;
        lastUvTransform = transform;
        SetShaderValue(Shader, uvTransformLocation, transform, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The material colour, as raylib sends a material's diffuse colour. Like the transforms below it
    /// goes to the shader in use: the caller has enabled this one.
    /// </summary>
    public unsafe void SetDiffuse(Vector4 color)
    {
        if (color == lastDiffuse)
            return;
        lastDiffuse = color;
        Rlgl.SetUniform(diffuseLocation, &color, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>The camera's view-projection, for the instanced variant whose model matrices come per instance.</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection) => Rlgl.SetUniformMatrix(mvpLocation, viewProjection);

    /// <summary>One mesh's transforms, in raylib's matrix layout: model, model-view-projection and the normal matrix.</summary>
    public void SetTransforms(in Matrix4x4 model, in Matrix4x4 modelViewProjection)
    {
        Rlgl.SetUniformMatrix(mvpLocation, modelViewProjection);
        if (modelLocation >= 0)
            Rlgl.SetUniformMatrix(modelLocation, model);
        if (normalLocation >= 0)
            Rlgl.SetUniformMatrix(normalLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        UnloadShader(Shader);
    }

    private void SetVector(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
