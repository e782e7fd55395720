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

    public BatchList Opaque { get; } = new();

    /// <summary>Sorted far to near.</summary>
    public List<MeshRenderer> Transparent { get; } = new();

    internal void Clear()
    {
        Camera = null;
        Sun = null;
        CascadeCount = 0;
        for (int i = 0; i < casters.Length; i++) casters[i].Clear();
        Opaque.Clear();
        Transparent.Clear();
    }
}
