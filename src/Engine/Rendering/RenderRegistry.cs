namespace Coastborne.Engine.Rendering;

/// <summary>
/// What the backend draws each frame: components join when enabled and leave when disabled, so nothing walks
/// the scene tree per frame. Cameras are kept sorted by depth (lowest draws first).
/// </summary>
public static class RenderRegistry
{
    private static readonly List<Camera> SortedCameras = new();
    private static readonly List<IOverlayDrawer> SortedOverlays = new();

    public static IReadOnlyList<Camera> Cameras => SortedCameras;

    public static RenderSet<DirectionalLight> DirectionalLights { get; } = new();

    public static RenderSet<PointLight> PointLights { get; } = new();

    public static RenderSet<MeshRenderer> MeshRenderers { get; } = new();

    public static RenderSet<MeshInstances> MeshInstances { get; } = new();

    public static RenderSet<LineRenderer> LineRenderers { get; } = new();

    public static RenderSet<WorldText> WorldTexts { get; } = new();

    /// <summary>The sky cameras draw behind the world, or null for a plain clear colour.</summary>
    public static SkyDome? Sky => Skies.Count > 0 ? Skies[0] : null;

    internal static RenderSet<SkyDome> Skies { get; } = new();

    public static RenderSet<ParticleSystem> ParticleSystems { get; } = new();

    public static RenderSet<TrailRenderer> TrailRenderers { get; } = new();

    /// <summary>Drawers called after the 3D pass, by ascending <see cref="IOverlayDrawer.OverlayOrder"/>.</summary>
    public static IReadOnlyList<IOverlayDrawer> Overlays => SortedOverlays;

    public static void AddOverlay(IOverlayDrawer drawer)
    {
        if (SortedOverlays.Contains(drawer)) return;
        int index = 0;
        while (index < SortedOverlays.Count && SortedOverlays[index].OverlayOrder <= drawer.OverlayOrder) index++;
        SortedOverlays.Insert(index, drawer);
    }

    public static void RemoveOverlay(IOverlayDrawer drawer) => SortedOverlays.Remove(drawer);

    internal static void AddCamera(Camera camera)
    {
        if (SortedCameras.Contains(camera)) return;
        SortedCameras.Add(camera);
        SortCameras();
    }

    internal static void RemoveCamera(Camera camera) => SortedCameras.Remove(camera);

    /// <summary>A stable insertion sort: cameras of equal depth keep the order they were enabled in.</summary>
    internal static void SortCameras()
    {
        for (int i = 1; i < SortedCameras.Count; i++)
        {
            var camera = SortedCameras[i];
            int j = i - 1;
            while (j >= 0 && SortedCameras[j].Depth > camera.Depth)
            {
                SortedCameras[j + 1] = SortedCameras[j];
                j--;
            }
            SortedCameras[j + 1] = camera;
        }
    }

    internal static void ResetForTests()
    {
        SortedCameras.Clear();
        SortedOverlays.Clear();
        DirectionalLights.Clear();
        PointLights.Clear();
        MeshRenderers.Clear();
        MeshInstances.Clear();
        Skies.Clear();
        LineRenderers.Clear();
        WorldTexts.Clear();
        ParticleSystems.Clear();
        TrailRenderers.Clear();
        Screen.ResetForTests();
        QualitySettings.ResetForTests();
    }
}
