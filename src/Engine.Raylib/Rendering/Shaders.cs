/*
 * Holds the GLSL text that the render passes compile, with the limits and surface codes shared
 * between C# and the shaders. Mesh shaders place each copy with a per-instance matrix, the sky
 * shaders colour a dome by direction, and the blur and dissolve fragments work on a finished
 * image. Uniforms and attributes are found by name from C#, so renaming one here means changing
 * its lookup too. Array sizes, loop bounds and surface codes are written as plain numbers inside
 * the GLSL and have to be kept equal to the constants by hand.
 */
namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 sources: the instanced world shader (sun with cascaded shadows, ambient, point lights, distance and
/// height fog, water, dissolve), the shadow-depth shader, the sky dome and the full-screen passes.
/// </summary>
internal static class Shaders
{
    // Both instanced shaders take the copies' matrices at the same attribute slots (past raylib's fixed ones):
    // raylib leaves them set in each mesh's vertex array, so a slot one shader used for matrices must not be
    // another shader's normals or colours.
    public const int MaxPointLights = 8;
    /// <summary>
    /// Matches the arrays of 4, the vertex loop and the chain of selects in the world shader, just
    /// as MaxPointLights matches the arrays of 8; raising either constant alone does not enlarge
    /// the shader. A pixel takes the first cascade whose shadowParams x lies beyond its distance,
    /// limited to the last one in use: with two cascades, a pick of 3 becomes 1. Shadows fade out
    /// over the last 15% of shadowDistance, so from 85 to 100 when it is 100.
    /// </summary>
    public const int MaxCascades = 4;

    /// <summary>
    /// The world shader tests only for 1 and 2, so 0 is the path left over: sun, ambient and point
    /// lights, then fog. A point light's falloff is squared, so at half its range it gives a
    /// quarter of its strength. Ground below waterLevel + 0.15 is tinted too: the light band is
    /// gone at a depth of 2.5, and the dark tint reaches its full 0.8 at 14.
    /// </summary>
    public const int SurfaceLit = 0;
    /// <summary>
    /// Leaves the shader before normals, lights, shadows and fog are worked out, but after the
    /// texture cut-out and the dissolve, so unlit things can still have holes and break up.
    /// </summary>
    public const int SurfaceUnlit = 1;
    /// <summary>
    /// Adds the mirrored sky and the sun's highlight, and skips the underwater tint. The mirrored
    /// share is 0.03 looking straight down at flat water, about 0.06 at a cosine of 0.5 and 1 at
    /// grazing angles, and alpha rises with it, so distant water turns opaque. Waves do not depend
    /// on this code: waveAmplitude alone switches them on in the vertex shader.
    /// </summary>
    public const int SurfaceWater = 2;

    /// <summary>
    /// The instance matrix takes a vertex to the world and mvp only from there to the screen. Waves
    /// are computed from world x and z, so neighbouring copies meet without gaps; the height
    /// changes by at most 2.25 times waveAmplitude. dx and dz are the derivatives of that sum, so a
    /// changed swell needs them changed too. The shadow offset runs from half a texel facing the
    /// sun to 1.5 texels side-on or turned away, which takes sunDirection to be of unit length.
    /// Unused cascades get a depth of 2, outside the map, which reads as lit.
    /// </summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform float waveAmplitude;
        uniform float time;
        uniform vec3 sunDirection;
        uniform int shadowCount;
        uniform mat4 shadowMatrix[4];
        uniform vec4 shadowParams[4];
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out vec4 shadowCoord[4];
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            vec3 normal = normalize(mat3(instanceTransform) * vertexNormal);
            if (waveAmplitude > 0.0)
            {
                // Two crossing swells and a short chop; the normal follows their slope so the sea catches the light.
                float a = world.x * 0.045 + time * 0.9;
                float b = world.z * 0.06 - time * 0.7;
                float c = (world.x + world.z) * 0.21 + time * 1.7;
                world.y += (sin(a) + cos(b) + 0.25 * sin(c)) * waveAmplitude;
                float dx = cos(a) * 0.045 + 0.25 * cos(c) * 0.21;
                float dz = -sin(b) * 0.06 + 0.25 * cos(c) * 0.21;
                normal = normalize(vec3(-dx * waveAmplitude, 1.0, -dz * waveAmplitude));
            }
            fragPosition = world.xyz;
            fragNormal = normal;
            fragColor = vertexColor;
            // Shadow-map coordinates per vertex, pushed out along the normal by each cascade's texel size
            // (more where the sun grazes), so surfaces do not shadow themselves.
            float facing = max(dot(normal, -sunDirection), 0.0);
            for (int i = 0; i < 4; i++)
            {
                if (i < shadowCount) shadowCoord[i] = shadowMatrix[i] * vec4(world.xyz + normal * shadowParams[i].y * (1.5 - facing), 1.0);
                else shadowCoord[i] = vec4(0.0, 0.0, 2.0, 1.0);
            }
            gl_Position = mvp * world;
        }
        """;

    /// <summary>A cheap hash of a point to [0, 1), for noise and stars.</summary>
    private const string Hash = "float hash(vec3 p) { p = fract(p * 0.3183099 + 0.1); p *= 17.0; return fract(p.x * p.y * p.z * (p.x + p.y + p.z)); }";

    /// <summary>
    /// Discards and the early returns come before the lighting, so removed and self-lit pixels skip
    /// its cost. A dissolvePower of -0.5 or less turns the dissolve off; at 0.3, noise below 0.3 is
    /// cut away and noise up to 0.36 gets the bright rim. fogMode 1 is linear, 2 exponential, and
    /// other values use the squared exponent. Distance and height fog join as 1 - (1 - a)(1 - b),
    /// so 0.5 and 0.5 give 0.75 and the sum cannot pass 1. fogColor.a scales both, so 0 removes all
    /// fog. The double dollar keeps single braces as GLSL; double ones insert C# text.
    /// </summary>
    public const string WorldFragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        in vec4 shadowCoord[4];
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform int fogMode;
        uniform float fogDensity;
        uniform vec3 heightFog;
        uniform int pointLightCount;
        uniform vec3 pointLightPosition[8];
        uniform vec3 pointLightColor[8];
        uniform float pointLightRange[8];
        uniform vec4 pointLightSpot[8];
        uniform float specularStrength;
        uniform int surface;
        uniform int reflections;
        uniform float dissolvePower;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform float waterLevel;
        uniform int receiveShadows;
        uniform int shadowCount;
        uniform int shadowSoft;
        uniform float shadowDistance;
        uniform vec4 shadowRect[4];
        uniform vec4 shadowParams[4];
        uniform vec2 shadowTexel;
        uniform sampler2D texture0;
        uniform int textured;
        uniform int flipTexture;
        uniform sampler2D texture1;
        out vec4 finalColor;

        {{Hash}}

        float noise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        vec3 skyAt(vec3 direction)
        {
            return mix(skyHorizon, skyZenith, pow(clamp(direction.y, 0.0, 1.0), 0.45));
        }

        float shadowTap(vec2 uv, float depth, vec4 rect)
        {
            uv = clamp(uv, rect.xy + shadowTexel, rect.xy + rect.zw - shadowTexel);
            return depth <= texture(texture1, uv).r ? 1.0 : 0.0;
        }

        // 1 in full sun, 0 in shadow. The cascade is picked by selects, not by indexing arrays per pixel: the
        // software rasteriser runs every branch a block of pixels takes, and indexed matrices cost it dearly.
        float sunVisibility(float facing, float distance)
        {
            if (shadowCount == 0 || receiveShadows == 0 || distance > shadowDistance) return 1.0;
            int c = distance < shadowParams[0].x ? 0 : distance < shadowParams[1].x ? 1 : distance < shadowParams[2].x ? 2 : 3;
            c = min(c, shadowCount - 1);
            vec4 coord = c == 0 ? shadowCoord[0] : c == 1 ? shadowCoord[1] : c == 2 ? shadowCoord[2] : shadowCoord[3];
            vec4 rect = c == 0 ? shadowRect[0] : c == 1 ? shadowRect[1] : c == 2 ? shadowRect[2] : shadowRect[3];
            vec4 params = c == 0 ? shadowParams[0] : c == 1 ? shadowParams[1] : c == 2 ? shadowParams[2] : shadowParams[3];
            vec3 ndc = coord.xyz / coord.w;
            vec2 uv = ndc.xy * 0.5 + 0.5;
            if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0 || ndc.z > 1.0) return 1.0;
            uv = rect.xy + uv * rect.zw;
            // Slope-scaled bias in metres of the cascade's texels, turned into depth.
            float slope = clamp(sqrt(max(1.0 - facing * facing, 0.0)) / max(facing, 0.05), 0.0, 6.0);
            float depth = ndc.z * 0.5 + 0.5 - params.z * params.y * (0.6 + 0.8 * slope);
            float lit;
            if (shadowSoft == 0) lit = shadowTap(uv, depth, rect);
            else
            {
                vec2 d = shadowTexel * 0.75;
                lit = 0.25 * (shadowTap(uv + vec2(-d.x, -d.y), depth, rect) + shadowTap(uv + vec2(d.x, -d.y), depth, rect)
                            + shadowTap(uv + vec2(-d.x, d.y), depth, rect) + shadowTap(uv + vec2(d.x, d.y), depth, rect));
            }
            return mix(lit, 1.0, smoothstep(shadowDistance * 0.85, shadowDistance, distance));
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (textured == 1)
            {
                // Cut-out pictures (item icons): what is clear in the texture is not drawn at all.
                vec2 uv = flipTexture == 1 ? vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) : fragTexCoord;
                vec4 texel = texture(texture0, uv);
                if (texel.a < 0.5) discard;
                base *= texel;
            }
            if (dissolvePower > -0.5)
            {
                float n = noise(fragPosition * 0.9);
                if (n < dissolvePower) discard;
                if (n < dissolvePower + 0.06) { finalColor = vec4(0.7, 0.9, 1.0, 1.0); return; }
            }
            // Self-lit things: their own colour, no light, no fog.
            if (surface == 1)
            {
                finalColor = base;
                return;
            }
            vec3 normal = normalize(fragNormal);
            vec3 toView = viewPos - fragPosition;
            float distance = length(toView);
            toView /= max(distance, 0.0001);
            vec3 toSun = normalize(-sunDirection);
            float facing = dot(normal, toSun);
            float diffuse = max(facing, 0.0);
            if (diffuse > 0.0) diffuse *= sunVisibility(diffuse, distance);
            vec3 light = ambientColor + sunColor * diffuse;
            for (int i = 0; i < pointLightCount; i++)
            {
                vec3 toLight = pointLightPosition[i] - fragPosition;
                float d = length(toLight);
                vec3 direction = toLight / max(d, 0.001);
                float falloff = clamp(1.0 - d / pointLightRange[i], 0.0, 1.0);
                // Spot lights: xyz the way the cone points, w the cosine of its half angle (-2 for a plain point light).
                vec4 spot = pointLightSpot[i];
                float cone = spot.w < -1.0 ? 1.0 : smoothstep(spot.w, spot.w + (1.0 - spot.w) * 0.1, dot(-direction, spot.xyz));
                light += pointLightColor[i] * max(dot(normal, direction), 0.0) * falloff * falloff * cone;
            }
            vec3 color = base.rgb * light;
            float alpha = base.a;
            if (surface == 2)
            {
                // Fresnel: steep views look into the water, grazing ones see the sky mirrored.
                float cosine = clamp(dot(normal, toView), 0.0, 1.0);
                float fresnel = 0.03 + 0.97 * pow(1.0 - cosine, 5.0);
                vec3 mirrored = reflections == 1 ? skyAt(reflect(-toView, normal)) : mix(skyHorizon, skyZenith, 0.35);
                color = mix(color, mirrored, fresnel);
                alpha = mix(alpha, 1.0, fresnel);
                float highlight = pow(max(dot(reflect(-toSun, normal), toView), 0.0), 64.0);
                color += sunColor * highlight * specularStrength;
            }
            else if (fragPosition.y < waterLevel + 0.15)
            {
                // Ground under the water: a light band in the shallows, darkening with depth.
                float below = waterLevel - fragPosition.y;
                color = mix(color, vec3(0.42, 0.80, 0.74) * light, clamp(1.0 - below / 2.5, 0.0, 1.0) * 0.55);
                color = mix(color, vec3(0.05, 0.22, 0.28) * light, clamp(below / 14.0, 0.0, 1.0) * 0.8);
            }

            float distanceFog = 0.0;
            if (fogColor.a > 0.0)
            {
                if (fogMode == 1) distanceFog = fogEnd > fogStart ? clamp((distance - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : 0.0;
                else
                {
                    float x = max(distance - fogStart, 0.0) * fogDensity;
                    distanceFog = fogMode == 2 ? 1.0 - exp(-x) : 1.0 - exp(-x * x);
                }
            }
            float lowFog = 0.0;
            if (heightFog.z > 0.5)
            {
                // Density falls off with height above the fog line; integrated along the view ray.
                const float scale = 8.0;
                float y0 = viewPos.y - heightFog.x;
                float y1 = fragPosition.y - heightFog.x;
                float e0 = exp(-clamp(y0 / scale, -1.0, 30.0));
                float e1 = exp(-clamp(y1 / scale, -1.0, 30.0));
                float dy = y1 - y0;
                float amount = abs(dy) > 0.01 ? distance * scale * (e0 - e1) / dy : distance * e0;
                lowFog = 1.0 - exp(-amount * heightFog.y * 0.0008);
            }
            float fog = (1.0 - (1.0 - distanceFog) * (1.0 - lowFog)) * fogColor.a;
            finalColor = vec4(mix(color, fogColor.rgb, fog), mix(alpha, 1.0, fog));
        }
        """;

    /// <summary>
    /// Uses the same instance slot as the world shader, so a mesh's vertex array serves both
    /// passes. Here mvp carries a cascade's view and projection. No waves are applied, so a shadow
    /// follows the mesh as it was modelled.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The shadow framebuffer has only a depth attachment, so this colour is stored nowhere; the
    /// depth that the map needs is written by the GPU itself for each pixel that passes the depth
    /// test.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>Shadow depth for textured casters: the picture's clear texels cast no shadow, as they draw nothing.</summary>
    public const string CutoutDepthVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A discarded pixel writes no depth either, which is what lets light through the clear parts.
    /// The 0.5 limit is the one in WorldFragment; if they differed, the shadow's outline would no
    /// longer fit the visible shape. raylib binds the material's albedo map to texture0.
    /// </summary>
    public const string CutoutDepthFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a < 0.5) discard;
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// The untransformed vertex position serves as the view direction, so the dome mesh has to be
    /// centred on its own origin. Moving the dome along with the camera does not change its
    /// colours. Interpolation shortens the vector between vertices, so the fragment shader
    /// normalizes it.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The gradient repeats skyAt in WorldFragment, exponent 0.45 included, so water mirrors the
    /// same sky; change both together. Below the horizon the colour darkens to 80%, reached at a y
    /// of -1/3. Stars sit in cells 1/90 wide, about one in forty holding one, and fade in up to a
    /// height of 0.15. The disc edges give smoothstep the larger angle first because cosine falls
    /// as the angle grows. sunToward and moonToward must be unit vectors pointing at the discs. The
    /// moon is mixed in last and covers what lies behind it.
    /// </summary>
    public const string SkyFragment = $$"""
        #version 330
        in vec3 direction;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        uniform vec3 moonToward;
        uniform vec3 moonColor;
        uniform float discRadius;
        uniform float stars;
        out vec4 finalColor;

        {{Hash}}

        void main()
        {
            vec3 d = normalize(direction);
            float up = d.y;
            vec3 color = mix(skyHorizon, skyZenith, pow(clamp(up, 0.0, 1.0), 0.45));
            if (up < 0.0) color = mix(skyHorizon, skyHorizon * 0.8, clamp(-up * 3.0, 0.0, 1.0));
            if (stars > 0.0 && up > 0.0)
            {
                vec3 cell = floor(d * 90.0);
                float pick = hash(cell);
                if (pick > 0.975)
                {
                    // A point somewhere in the cell, a pixel or two across.
                    vec3 centre = normalize((cell + 0.2 + 0.6 * vec3(hash(cell + 3.0), hash(cell + 5.0), hash(cell + 9.0))) / 90.0);
                    float spot = smoothstep(0.999996, 0.9999995, dot(d, centre));
                    color += vec3(spot * stars * (0.5 + 0.5 * hash(cell + 7.0)) * smoothstep(0.0, 0.15, up));
                }
            }
            float sun = dot(d, sunToward);
            float sunUp = smoothstep(-0.12, 0.02, sunToward.y);
            color += sunColor * (pow(max(sun, 0.0), 12.0) * 0.35 * sunUp);
            color = mix(color, sunColor * 1.4, smoothstep(cos(discRadius * 1.1), cos(discRadius), sun) * sunUp);
            float moon = dot(d, moonToward);
            float moonUp = smoothstep(-0.05, 0.05, moonToward.y);
            color = mix(color, moonColor, smoothstep(cos(discRadius * 0.8), cos(discRadius * 0.7), moon) * moonUp);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Weights run from 9 in the centre to 1 in the corners and add up to 81; dividing by that sum
    /// keeps the brightness. The outermost samples lie blurSize texels away: a size of 4 samples at
    /// 0, 2 and 4 texels to each side. The count stays at 25 reads whatever the size, so a large
    /// blur costs the same but leaves wider gaps between samples.
    /// </summary>
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        uniform float blurSize;
        out vec4 finalColor;
        void main()
        {
            // A 5x5 tent over blurSize pixels: soft enough for menus behind glass, cheap enough for every frame.
            vec4 sum = vec4(0.0);
            float weights = 0.0;
            for (int x = -2; x <= 2; x++)
            {
                for (int y = -2; y <= 2; y++)
                {
                    float weight = (3.0 - abs(float(x))) * (3.0 - abs(float(y)));
                    sum += texture(texture0, fragTexCoord + vec2(x, y) * texelSize * blurSize * 0.5) * weight;
                    weights += weight;
                }
            }
            finalColor = sum / weights * fragColor;
        }
        """;

    /// <summary>
    /// The three noise layers weigh 0.6, 0.3 and 0.1, so n stays between 0 and 1 and a power of 1
    /// covers the whole picture with the colour. The rim rises from 0.08 below the power, peaks at
    /// it and ends 0.02 above: at power 0.5, noise of 0.4 shows the plain colour, 0.5 the brightest
    /// rim and 0.6 the untouched scene. Multiplying by aspect keeps the noise cells square: an x of
    /// 1.78 gives about 16 cells across and 9 down. Alpha is written as 1, so the result replaces
    /// what was on screen.
    /// </summary>
    public const string DissolveFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float dissolvePower;
        uniform vec4 dissolveColor;
        uniform vec2 aspect;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }

        // The picture breaks up into light: noise below the power shows the dissolve colour, a bright rim at the border.
        void main()
        {
            vec4 scene = texture(texture0, fragTexCoord);
            vec2 p = fragTexCoord * aspect * 9.0;
            float n = 0.6 * noise(p) + 0.3 * noise(p * 2.3) + 0.1 * noise(p * 5.1);
            float edge = smoothstep(dissolvePower - 0.08, dissolvePower, n) - smoothstep(dissolvePower, dissolvePower + 0.02, n);
            vec3 color = n < dissolvePower ? dissolveColor.rgb : scene.rgb;
            color += dissolveColor.rgb * edge * 1.5;
            finalColor = vec4(color, 1.0);
        }
        """;
}
