using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Our surface shader: vertex colour times material colour, lit by the sun with a wrapped diffuse
/// (so the shadow side is shaded, not black) over a hemisphere ambient (brighter from above), a soft
/// sheen towards the sun (so even a flat floor shades across the view), the sun's shadows from
/// <see cref="ShadowMap"/>, emission and linear distance fog. Unlit materials keep their flat colour.
/// The cutaway variant thins a material's surfaces along its <see cref="SightCutaway"/>'s lines by an
/// ordered dither: discarded pixels write no depth, so what stands behind shows through the gaps. It is
/// a variant of its own because a shader that may discard loses the early depth test.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// matNormal is the inverse transpose of the model matrix, which keeps normals perpendicular to
    /// their surface under uneven scale. It does not keep their length, so the fragment stage
    /// normalizes again after interpolation.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 vertexTint;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = mat3(matNormal) * vertexNormal;
            vertexTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 vertexTint;
        uniform vec4 surfaceColor;
        uniform vec4 surfaceEmission;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        #ifdef SHADOWS
        uniform mat4 lightViewProjection;
        uniform sampler2D shadowMap;
        uniform vec3 shadowParams;

        // 1 where the sun reaches, 0 in shadow; four taps half a texel apart soften the edge.
        float sunVisibility(vec3 n, float facing)
        {
            vec3 lifted = worldPosition + n * shadowParams.x * (2.0 - facing);
            vec4 clip = lightViewProjection * vec4(lifted, 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowParams.y;
            float h = 0.5 * shadowParams.z;
            float lit = step(depth, texture(shadowMap, p.xy + vec2(-h, -h)).r)
                + step(depth, texture(shadowMap, p.xy + vec2(h, -h)).r)
                + step(depth, texture(shadowMap, p.xy + vec2(-h, h)).r)
                + step(depth, texture(shadowMap, p.xy + vec2(h, h)).r);
            return lit * 0.25;
        }
        #else
        float sunVisibility(vec3 n, float facing) { return 1.0; }
        #endif

        #ifdef CUTAWAY
        uniform int cutawayCount;
        uniform vec3 cutawayEnds[4];
        uniform vec4 cutawayShape;

        // How far the lines of sight thin this spot: 0 off every cone, cutawayShape.w in a cone's core.
        // The ends run eye, far end, eye, far end; the shape is the radius at the far end, the full
        // cut's share of the cone's width, the ground's height and the share of pixels gone in the core.
        float cutaway()
        {
            if (worldPosition.y <= cutawayShape.z) return 0.0;
            float cut = 0.0;
            for (int i = 0; i < 2; i++)
            {
                if (i >= cutawayCount) break;
                vec3 eye = cutawayEnds[i * 2];
                vec3 line = cutawayEnds[i * 2 + 1] - eye;
                float lengthSquared = dot(line, line);
                if (lengthSquared < 1e-6) continue;
                float along = dot(worldPosition - eye, line) / lengthSquared;
                if (along <= 0.0 || along >= 1.0) continue;
                float reach = cutawayShape.x * along;
                float off = distance(worldPosition, eye + line * along);
                cut = max(cut, 1.0 - smoothstep(reach * cutawayShape.y, reach, off));
            }
            return cut * cutawayShape.w;
        }

        // The pixel's rank in a 4x4 ordered dither, 0 ... 1: neighbours differ most, so any share of
        // the pixels gone reads as an even veil.
        float ditherRank()
        {
            ivec2 p = ivec2(gl_FragCoord.xy) & 3;
            int v = p.x ^ p.y;
            int rank = ((v & 1) << 3) | ((p.y & 1) << 2) | (v & 2) | ((p.y >> 1) & 1);
            return (float(rank) + 0.5) / 16.0;
        }
        #endif

        void main()
        {
            #ifdef CUTAWAY
            if (ditherRank() < cutaway()) discard;
            #endif
            vec4 albedo = vertexTint * surfaceColor;
            vec3 color = albedo.rgb + surfaceEmission.rgb;
            if (surfaceEmission.a < 0.5)
            {
                vec3 n = normalize(worldNormal);
                float facing = dot(n, -sunDirection);
                float diffuse = max((facing + 0.35) / 1.35, 0.0);
                diffuse = diffuse * diffuse * (3.0 - 2.0 * diffuse);
                float visibility = facing > 0.0 ? sunVisibility(n, facing) : 1.0;
                diffuse *= mix(0.45, 1.0, visibility);
                float sky = 0.5 + 0.5 * n.y;
                vec3 ambient = ambientColor * mix(0.7, 1.25, sky);
                vec3 toEye = normalize(cameraPosition - worldPosition);
                float sheen = pow(max(dot(n, normalize(toEye - sunDirection)), 0.0), 10.0) * 0.14 * clamp(facing * 4.0, 0.0, 1.0) * visibility;
                color = albedo.rgb * (ambient + sunColor * diffuse * 0.8) + sunColor * sheen + surfaceEmission.rgb;
                if (fogColor.a > 0.5)
                {
                    float distanceToEye = distance(worldPosition, cameraPosition);
                    float clear = clamp((fogRange.y - distanceToEye) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                    color = mix(fogColor.rgb, color, clear);
                }
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>The share of a surface's pixels gone in a cone's core: enough to see through, a hint of the wall left.</summary>
    private const float ThinnestShare = 0.75f;

    private readonly int _surfaceColor, _surfaceEmission, _sunDirection, _sunColor, _ambientColor, _cameraPosition, _fogColor, _fogRange;
    private readonly int _lightViewProjection, _shadowParams;
    private readonly int _cutawayCount, _cutawayEnds, _cutawayShape;
    /// <summary>Eye and far end of each line, in the order the shader reads them.</summary>
    private readonly Vector3[] _cutawayEndValues = new Vector3[SightCutaway.MaxLines * 2];

    /// <summary>A variant with or without the shadow lookup (the software renderer pays for it even when unused), and with or without the cutaway.</summary>
    public LitShader(bool withShadows, bool withCutaway)
    {
        WithShadows = withShadows;
        WithCutaway = withCutaway;
        var defines = "#version 330\n" + (withShadows ? "#define SHADOWS\n" : "") + (withCutaway ? "#define CUTAWAY\n" : "");
        Shader = Raylib.LoadShaderFromMemory(VertexSource, defines + FragmentSource);
        Transforms = TransformSlots.Of(Shader);
        _surfaceColor = Raylib.GetShaderLocation(Shader, "surfaceColor");
        _surfaceEmission = Raylib.GetShaderLocation(Shader, "surfaceEmission");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _cameraPosition = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _shadowParams = Raylib.GetShaderLocation(Shader, "shadowParams");
        _cutawayCount = Raylib.GetShaderLocation(Shader, "cutawayCount");
        _cutawayEnds = Raylib.GetShaderLocation(Shader, "cutawayEnds");
        _cutawayShape = Raylib.GetShaderLocation(Shader, "cutawayShape");
        if (withShadows) Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "shadowMap"), ShadowMap.TextureSlot, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }
    public bool WithShadows { get; }
    public bool WithCutaway { get; }
    public TransformSlots Transforms { get; }

    /// <summary>The scene's light as this pass sees it; fog only where the pass wants it.</summary>
    public void SetScene(Vector3 cameraPosition, bool fog)
    {
        var sun = RenderSettings.Sun;
        // The direction is the way the light travels, which is why the shader negates it. Without
        // a sun a fixed downward direction still gives the shader a unit vector to work with,
        // while the black sun colour below removes its diffuse and sheen and leaves the ambient
        // light.
        var direction = sun != null ? Vector3.Normalize(sun.Direction) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var sunColor = sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero;
        Set(_sunDirection, direction);
        Set(_sunColor, sunColor);
        Set(_ambientColor, Rgb(RenderSettings.AmbientColor));
        Set(_cameraPosition, cameraPosition);
        var fogColor = RenderSettings.FogColor;
        // Alpha is a switch, not an opacity: the shader applies fog only above 0.5, so both the
        // pass and the render settings must ask for it.
        Set(_fogColor, new Vector4(fogColor.R, fogColor.G, fogColor.B, fog && RenderSettings.Fog ? 1f : 0f));
        // Start and end are world distances from the camera. With 10 and 50, a point 20 away keeps
        // (50 - 20) / 40 = 75% of its own colour.
        Set(_fogRange, new Vector2(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
    }

    /// <summary>Shadows from this map for the coming draws (the variant with shadows only).</summary>
    public void SetShadows(ShadowMap map)
    {
        if (!WithShadows) return;
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, RaylibMatrices.ToRaylib(map.LightViewProjection));
        // Push the lookup off the surface (further where the sun grazes it) and allow a texel and a
        // half of depth, so surfaces do not shadow themselves.
        float offset = 1.5f * map.TexelWorldSize;
        // The offset is in world units, but the bias is compared with depths from 0 to 1, hence
        // the division by the depth range. A texel of 0.05 and a range of 100 give an offset of
        // 0.075 and a bias of 0.00075. The third value sent is one texel in texture coordinates,
        // which the shader halves for its four taps.
        float bias = 1.5f * map.TexelWorldSize / map.DepthRange;
        Set(_shadowParams, new Vector3(offset, bias, 1f / ShadowMap.Size));
    }

    public void SetSurface(Material material)
    {
        var c = material.Color;
        Set(_surfaceColor, new Vector4(c.R, c.G, c.B, material.Transparent ? c.A : 1f));
        var glow = material.Emission ? material.EmissionColor : Color.Black;
        Set(_surfaceEmission, new Vector4(glow.R, glow.G, glow.B, material.Unlit ? 1f : 0f));
        if (WithCutaway && material.Cutaway != null) SetCutaway(material.Cutaway);
    }

    private void SetCutaway(SightCutaway cutaway)
    {
        var lines = cutaway.Lines;
        for (int i = 0; i < lines.Length; i++)
        {
            _cutawayEndValues[i * 2] = lines[i].From;
            _cutawayEndValues[i * 2 + 1] = lines[i].To;
        }
        Raylib.SetShaderValue(Shader, _cutawayCount, lines.Length, ShaderUniformDataType.Int);
        if (lines.Length > 0) Raylib.SetShaderValueV(Shader, _cutawayEnds, _cutawayEndValues, ShaderUniformDataType.Vec3, lines.Length * 2);
        Set(_cutawayShape, new Vector4(cutaway.Radius, SightCutaway.FullCutShare, cutaway.GroundHeight, ThinnestShare));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The overloads tie the C# vector size to the uniform type, which must match the GLSL
    /// declaration.
    /// </summary>
    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);
    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    private void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Needs the graphics context to be still open.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
