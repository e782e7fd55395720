using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// How a surface is drawn: main colour, texture, shader and named shader parameters. Renderers share a material
/// unless one asks for its own instance (named with <see cref="InstanceSuffix"/>).
/// </summary>
public sealed class Material
{
    public const string InstanceSuffix = " (Instance)";
    public const string ColorParameter = "_Color";
    public const string DefaultShader = "Lit";

    /// <summary>Drawn in its own colour, without light or fog (self-lit things: screens, lamp glass).</summary>
    public const string UnlitShader = "Unlit";

    /// <summary>A lit, translucent surface the backend animates with swells ("_WaveAmplitude" metres).</summary>
    public const string WaterShader = "water";
    public const string WaveAmplitudeParameter = "_WaveAmplitude";

    /// <summary>On water, above 0.5: the sky mirrored in the waves; otherwise a flat sky tint.</summary>
    public const string EnableReflectionsParameter = "_EnableReflections";
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);

    public Material() : this("Material")
    {
    }

    public Material(string name) => Name = name;

    /// <summary>A copy of <paramref name="source"/> with every parameter, under a new name.</summary>
    public Material(Material source, string name)
    {
        Name = name;
        Color = source.Color;
        TexturePath = source.TexturePath;
        RenderTexture = source.RenderTexture;
        ShaderName = source.ShaderName;
        Transparent = source.Transparent;
        renderQueue = source.renderQueue;
        foreach (var (key, value) in source.floats) floats[key] = value;
        foreach (var (key, value) in source.colors) colors[key] = value;
        foreach (var (key, value) in source.vectors) vectors[key] = value;
        foreach (var (key, value) in source.matrices) matrices[key] = value;
    }

    public string Name { get; set; }

    /// <summary>The main colour ("_Color"), multiplied with vertex colours and the texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The picture drawn on the surface, as a full file path (what <c>Resources.LoadTexture(...).Path</c> and
    /// <c>UiAtlasLibrary.TextureFile</c> give), or null for none. The backend loads it once and multiplies it with
    /// <see cref="Color"/> and the vertex colours at the mesh's <see cref="Mesh.TexCoords"/> (v up from the picture's
    /// bottom; an atlas sprite is a sub-rectangle of them). Texels under half alpha are cut out, from the shadow too,
    /// so an icon on a quad keeps its outline. A <see cref="ParticleSystem"/> with this material shows its
    /// <see cref="ParticleSystem.TextureRegion"/> of the picture.
    /// </summary>
    public string? TexturePath { get; set; }

    /// <summary>
    /// A camera's picture drawn on the surface instead of <see cref="TexturePath"/> (a screen showing a game), at the
    /// mesh's texture coordinates with v up from the picture's bottom; the backend binds it once a camera drew it.
    /// </summary>
    public RenderTexture? RenderTexture { get; set; }

    public string ShaderName { get; set; } = DefaultShader;

    public bool Transparent { get; set; }

    private int? renderQueue;

    /// <summary>Draw order among materials; transparent ones default after opaque ones.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (Transparent ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    public Material CreateInstance() => new(this, Name + InstanceSuffix);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (string.Equals(name, ColorParameter, StringComparison.Ordinal)) Color = value;
        else colors[name] = value;
    }

    public Color GetColor(string name) =>
        string.Equals(name, ColorParameter, StringComparison.Ordinal) ? Color : colors.GetValueOrDefault(name, Color.Black);

    public bool HasColor(string name) => string.Equals(name, ColorParameter, StringComparison.Ordinal) || colors.ContainsKey(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool HasVector(string name) => vectors.ContainsKey(name);

    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;

    public Matrix4x4 GetMatrix(string name) => matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public IReadOnlyDictionary<string, Matrix4x4> Matrices => matrices;

    public override string ToString() => Name;
}
