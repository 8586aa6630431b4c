namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 of the one lit shader every mesh is drawn with: ambient, a warm key light, a soft
/// wrapped fill from the other side and a faint sheen, tinted by the material colour and texture.
/// Attribute and uniform names follow the ones raylib binds by itself (mvp, matModel, colDiffuse, ...).
/// </summary>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // Tiling (xy) and offset (zw) in the engine's texture space, where v = 0 is the picture's bottom row.
        uniform vec4 uvTransform;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Pictures are uploaded top row first, so the engine's v runs the other way on the GPU.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The same surface for many copies of one mesh in one draw: each copy's model matrix comes as a
    /// per-instance attribute, and mvp holds only the camera's view and projection.
    /// </summary>
    public const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform vec4 uvTransform;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = vec3(world);
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = vec3(transpose(inverse(instanceTransform)) * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float opacity;
        uniform float lighting;
        uniform vec3 emission;
        uniform vec3 ambientColor;
        uniform vec3 keyLightDirection;
        uniform vec3 keyLightColor;
        uniform vec3 fillLightDirection;
        uniform vec3 fillLightColor;
        uniform vec3 viewPosition;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 normal = normalize(fragNormal);
            // Mirrored transforms and thin double-sided parts show their back; light that side as a front.
            if (!gl_FrontFacing)
                normal = -normal;
            vec3 toKey = normalize(keyLightDirection);
            vec3 toFill = normalize(fillLightDirection);
            float key = max(dot(normal, toKey), 0.0);
            // Wrapped fill: soft, never a hard terminator, so shadowed sides keep their colour.
            float fill = clamp(dot(normal, toFill) * 0.5 + 0.5, 0.0, 1.0);
            vec3 toViewer = normalize(viewPosition - fragPosition);
            float sheen = pow(max(dot(normal, normalize(toKey + toViewer)), 0.0), 24.0) * key * 0.12;
            vec3 light = ambientColor + keyLightColor * key + fillLightColor * fill;
            vec3 lit = base.rgb * light + keyLightColor * sheen;
            finalColor = vec4(mix(base.rgb, lit, lighting) + emission, base.a * opacity);
        }
        """;
}
