namespace Coastborne.Engine.Rendering;

/// <summary>
/// What one camera draws this frame, in the order the backend draws it: the sun's shadow cascades and their
/// casters, the opaque batches, then the transparent renderers back to front. Headless tests read it as the
/// record of what would be drawn.
/// </summary>
public sealed class DrawList
{
    private readonly ShadowCascade[] cascades = new ShadowCascade[ShadowSettings.MaxCascades];
    private readonly BatchList[] casters = [new(), new(), new(), new()];
    private readonly PointLight[] lights = new PointLight[QualitySettings.MaxPixelLights];
    private readonly float[] lightDistances = new float[QualitySettings.MaxPixelLights];

    public Camera? Camera { get; internal set; }

    /// <summary>The far clip the camera draws to, after the draw-distance setting.</summary>
    public float FarClip { get; internal set; }

    public Frustum Frustum { get; internal set; }

    /// <summary>The light the world is lit by: the shadow-casting sun, else the first directional light.</summary>
    public DirectionalLight? Sun { get; internal set; }

    public ShadowSettings Shadows { get; internal set; }

    public int CascadeCount { get; internal set; }

    public ReadOnlySpan<ShadowCascade> Cascades => cascades.AsSpan(0, CascadeCount);

    internal Span<ShadowCascade> CascadeStorage => cascades;

    public BatchList CastersOf(int cascade) => casters[cascade];

    /// <summary>The point and spot lights that light this view: the nearest that reach it, up to the pixel-light count.</summary>
    public ReadOnlySpan<PointLight> Lights => lights.AsSpan(0, LightCount);

    public int LightCount { get; private set; }

    /// <summary>Keeps the light if it is among the nearest <paramref name="limit"/> so far.</summary>
    internal void OfferLight(PointLight light, float distance, int limit)
    {
        int slot = LightCount;
        if (LightCount == limit)
        {
            slot = 0;
            for (int i = 1; i < LightCount; i++)
                if (lightDistances[i] > lightDistances[slot]) slot = i;
            if (lightDistances[slot] <= distance) return;
        }
        else LightCount++;
        lights[slot] = light;
        lightDistances[slot] = distance;
    }

    public BatchList Opaque { get; } = new();

    /// <summary>Sorted far to near.</summary>
    public List<MeshRenderer> Transparent { get; } = new();

    internal void Clear()
    {
        Camera = null;
        Sun = null;
        CascadeCount = 0;
        Array.Clear(lights);
        LightCount = 0;
        for (int i = 0; i < casters.Length; i++) casters[i].Clear();
        Opaque.Clear();
        Transparent.Clear();
    }
}
