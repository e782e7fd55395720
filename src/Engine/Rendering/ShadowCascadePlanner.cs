using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Splits the view into shadow cascades and fits each with the light's orthographic view. The fit is stable:
/// each slice is enclosed by a sphere whose size depends only on the slice and the field of view, and its
/// centre is snapped to whole shadow-map texels, so turning or moving the camera never makes edges shimmer.
/// </summary>
public static class ShadowCascadePlanner
{
    /// <summary>Blend of logarithmic and even splits: near cascades get more of the map.</summary>
    private const float LogarithmicSplitWeight = 0.6f;

    /// <summary>Metres behind each slice the light still sees casters (hills and trees between sun and slice).</summary>
    public const float CasterReach = 40f;

    /// <summary>Atlas layout: one map fills it, two or more sit in a two-column grid of equal tiles.</summary>
    public static int AtlasColumns(int cascades) => cascades <= 1 ? 1 : 2;

    public static int AtlasRows(int cascades) => cascades <= 1 ? 1 : (cascades + 1) / 2;

    /// <summary>Pixels along one side of one cascade's tile.</summary>
    public static int TileResolution(ShadowSettings settings) => settings.Resolution / AtlasColumns(settings.CascadeCount);

    /// <summary>Fills <paramref name="output"/> with the cascades for this view and returns how many there are (0 when off).</summary>
    /// <param name="lightDirection">The way the light travels (the sun's forward axis).</param>
    public static int Plan(in ShadowView view, Vector3 lightDirection, ShadowSettings settings, Span<ShadowCascade> output)
    {
        int count = Math.Min(settings.CascadeCount, output.Length);
        if (count == 0 || lightDirection.LengthSquared() < 1e-8f) return 0;
        var forward = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);

        float near = MathF.Max(view.NearClip, 0.01f);
        float far = MathF.Max(settings.Distance, near + 0.1f);
        int tile = TileResolution(settings);
        float slopeSquared = view.TanHalfFov * view.TanHalfFov * (1f + view.Aspect * view.Aspect);
        float sliceNear = near;
        for (int i = 0; i < count; i++)
        {
            float fraction = (i + 1f) / count;
            float logarithmic = near * MathF.Pow(far / near, fraction);
            float even = near + (far - near) * fraction;
            float sliceFar = i == count - 1 ? far : LogarithmicSplitWeight * logarithmic + (1f - LogarithmicSplitWeight) * even;
            output[i] = Fit(view, sliceNear, sliceFar, slopeSquared, right, up, forward, tile, settings.NearPlaneOffset);
            sliceNear = sliceFar;
        }
        return count;
    }

    private static ShadowCascade Fit(in ShadowView view, float near, float far, float slopeSquared, Vector3 right, Vector3 up, Vector3 forward, int tile, float nearPlaneOffset)
    {
        // The smallest sphere through the slice's near and far corners; past the far plane, the far cap's own sphere.
        float along = (far + near) * (1f + slopeSquared) * 0.5f;
        if (along > far) along = far;
        float radius = MathF.Sqrt((far - along) * (far - along) + far * far * slopeSquared);
        radius = MathF.Ceiling(radius * 16f) / 16f;
        var center = view.Position + view.Forward * along;

        float texel = 2f * radius / tile;
        float x = MathF.Floor(Vector3.Dot(center, right) / texel) * texel;
        float y = MathF.Floor(Vector3.Dot(center, up) / texel) * texel;
        var snapped = right * x + up * y + forward * Vector3.Dot(center, forward);

        float back = radius + CasterReach + nearPlaneOffset;
        var eye = snapped - forward * back;
        var lightView = Matrix4x4.CreateLookAtLeftHanded(eye, snapped, up);
        float depth = back + radius;
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, 0f, depth);
        return new ShadowCascade
        {
            Near = near,
            Far = far,
            Center = snapped,
            Radius = radius,
            View = lightView,
            ViewProjection = lightView * projection,
            TexelSize = texel,
            DepthRange = depth,
        };
    }
}
