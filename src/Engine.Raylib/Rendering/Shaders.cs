namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources of the world shader: vertex colours lit by one sun, ambient and a few point lights, linear fog.</summary>
internal static class Shaders
{
    public const int MaxPointLights = 4;

    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float waveAmplitude;
        uniform float time;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec3 position = vertexPosition;
            vec4 world = matModel * vec4(position, 1.0);
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (waveAmplitude > 0.0)
            {
                // Two crossing swells; the normal follows their slope so the sea catches the light.
                float a = world.x * 0.045 + time * 0.9;
                float b = world.z * 0.06 - time * 0.7;
                position.y += (sin(a) + cos(b)) * waveAmplitude;
                normal = normalize(vec3(-cos(a) * 0.045 * waveAmplitude, 1.0, sin(b) * 0.06 * waveAmplitude));
                world = matModel * vec4(position, 1.0);
            }
            fragPosition = world.xyz;
            fragNormal = normal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(position, 1.0);
        }
        """;

    public const string WorldFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform int pointLightCount;
        uniform vec3 pointLightPosition[4];
        uniform vec3 pointLightColor[4];
        uniform float pointLightRange[4];
        uniform float specularStrength;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec4 base = fragColor * colDiffuse;
            // Sun and moon discs and other self-lit things: their own colour, no light, no fog.
            if (unlit != 0)
            {
                finalColor = base;
                return;
            }
            vec3 toSun = normalize(-sunDirection);
            float diffuse = max(dot(normal, toSun), 0.0);
            vec3 light = ambientColor + sunColor * diffuse;
            for (int i = 0; i < pointLightCount; i++)
            {
                vec3 toLight = pointLightPosition[i] - fragPosition;
                float distance = length(toLight);
                float falloff = clamp(1.0 - distance / pointLightRange[i], 0.0, 1.0);
                light += pointLightColor[i] * max(dot(normal, toLight / max(distance, 0.001)), 0.0) * falloff * falloff;
            }
            vec3 color = base.rgb * light;
            if (specularStrength > 0.0)
            {
                vec3 toView = normalize(viewPos - fragPosition);
                float highlight = pow(max(dot(reflect(-toSun, normal), toView), 0.0), 48.0);
                color += sunColor * highlight * specularStrength;
            }
            float fog = fogEnd > fogStart ? clamp((length(viewPos - fragPosition) - fogStart) / (fogEnd - fogStart), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor.rgb, fog * fogColor.a), base.a);
        }
        """;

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
}
