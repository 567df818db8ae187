namespace Cogfield.Engine.Raylib.Scene3D;

/// <summary>
/// The scene's shading: a soft, wrapped sun with a cool shadow side, sky-and-ground ambient, a gentle rim
/// and highlight, filtered sun shadows and haze in the distance: the clean look of a painted toy.
/// </summary>
internal static class LitShaderSource
{
    // Every instanced shader takes its placements at locations 6 to 9, past the drawing library's fixed
    // vertex attributes (0 to 5). A mesh keeps the per-copy setting of those locations after an instanced
    // draw, so they must never be ones a plain draw of the same mesh reads.

    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 uvTransform;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec3 fragShadow;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // Placements are turns and scales: dividing by the squared scale turns the normal the right way.
            mat3 basis = mat3(model);
            vec3 scale2 = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            vec3 normal = basis * (vertexNormal / scale2);
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        #else
            mat4 model = matModel;
            vec3 normal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = normalize(normal);
            fragUV = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // The sun's projection is orthographic (w stays 1): the shadow map's coordinates interpolate as they are.
            fragShadow = (lightVP * world).xyz * 0.5 + 0.5;
        }
        """;

    // TEXTURED samples the material's picture (others take their colour alone); SHADOWED looks the sun up in the
    // shadow map (others are fully lit). Each drawn pixel costs a software rasteriser its every instruction, so
    // the variants leave out what a surface does not use, and powers are written as products.
    public const string Fragment =
        """
        #version 330
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec3 fragShadow;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 emission;
        uniform float unlit;
        uniform float gloss;
        uniform float shadowStrength;

        float sunVisible(vec3 n)
        {
        #ifdef SHADOWED
            vec3 p = fragShadow;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, -sunDir)), 0.0008);
            // One lookup: the texture unit compares the four nearest texels and blends them, a soft edge a texel wide.
            return texture(shadowMap, vec3(p.xy, p.z - bias));
        #else
            return 1.0;
        #endif
        }

        void main()
        {
        #ifdef TEXTURED
            vec4 tex = texture(texture0, fragUV) * colDiffuse;
        #else
            vec4 tex = colDiffuse;
        #endif
            vec3 base = tex.rgb;
            vec3 color;
            vec3 toEye = viewPos - fragPos;
            float dist = length(toEye);
            if (unlit > 0.5)
            {
                color = base + emission;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 l = -sunDir;
                vec3 v = toEye / max(dist, 0.0001);
                float wrapped = clamp(dot(n, l) * 0.5 + 0.5, 0.0, 1.0);
                float diffuse = smoothstep(0.25, 0.85, wrapped);
                float sun = diffuse * mix(1.0, sunVisible(n), shadowStrength);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 shadeTint = vec3(0.86, 0.9, 1.08);
                vec3 lit = base * (ambient * shadeTint * 0.72 + sunColor * sun * 0.42);
                vec3 h = normalize(l + v);
                float s1 = max(dot(n, h), 0.0);
                float s2 = s1 * s1;
                float s4 = s2 * s2;
                float s8 = s4 * s4;
                float specular = s8 * s8 * s8 * gloss * sun;
                float r1 = 1.0 - max(dot(n, v), 0.0);
                float rim = r1 * r1 * r1 * 0.18;
                color = lit + sunColor * specular * 0.5 + ambientSky * rim * base + emission;
            }
            float haze = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            color = mix(color, fogColor, haze * 0.85);
            finalColor = vec4(color, tex.a);
        }
        """;

    /// <summary>The depth-only pass that fills the sun's shadow map.</summary>
    public const string DepthVertex =
        """
        #version 330
        in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        void main()
        {
        #ifdef INSTANCED
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string DepthFragment =
        """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    public static string WithInstancing(string source) => WithDefine(source, "INSTANCED");

    /// <summary>The source with <paramref name="name"/> defined, switching on its variant's parts.</summary>
    public static string WithDefine(string source, string name) =>
        source.Replace("#version 330\n", "#version 330\n#define " + name + "\n", StringComparison.Ordinal);
}
