using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// One directional light plus ambient, in world space, dimmed towards the ground when the scene asks; unlit
/// materials skip it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // the light is directional and faces are flat, so lighting each vertex gives the same picture as lighting each
    // pixel, at a fraction of the cost on a software renderer
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec2 groundShade;
        uniform float lit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            float height = (matModel * vec4(vertexPosition, 1.0)).y;
            float ground = 1.0 - groundShade.x * (1.0 - clamp(height / groundShade.y, 0.0, 1.0));
            vec3 light = mix(vec3(1.0), (ambientColor + lightColor * diffuse) * ground, lit);
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    readonly int _lightDirection, _lightColor, _ambientColor, _groundShade, _lit;
    float _currentLit = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _groundShade = Raylib.GetShaderLocation(Shader, "groundShade");
        _lit = Raylib.GetShaderLocation(Shader, "lit");
    }

    public Shader Shader { get; }

    /// <summary>Sets the frame's light; without a <see cref="SceneLighting"/> the scene is lit evenly from above.</summary>
    public void SetLight(SceneLighting? lighting)
    {
        var direction = lighting != null ? Vector3.Normalize(lighting.Direction) : -Vector3.UnitY;
        var color = lighting != null ? ToVector(lighting.LightColor) : new Vector3(0.6f);
        var ambient = lighting != null ? ToVector(lighting.AmbientColor) : new Vector3(0.4f);
        Raylib.SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        var ground = lighting != null ? new Vector2(Math.Clamp(lighting.GroundShade, 0, 1), MathF.Max(lighting.GroundShadeHeight, 0.001f)) : new Vector2(0, 1);
        Raylib.SetShaderValue(Shader, _groundShade, ground, ShaderUniformDataType.Vec2);
    }

    /// <summary>Switches lighting on or off for the meshes drawn next.</summary>
    public void SetLit(bool lit)
    {
        var value = lit ? 1f : 0f;
        if (value == _currentLit) return;
        _currentLit = value;
        Raylib.SetShaderValue(Shader, _lit, value, ShaderUniformDataType.Float);
    }

    static Vector3 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
