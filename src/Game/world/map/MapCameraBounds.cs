namespace Coastborne.Game.World.Map;

/// <summary>
/// The map camera's box for the places on the map: zoomed out it sees every place whole, zoomed in about 300 m
/// across the screen's height; the box's sides widen by their own half span as the camera comes down (coefficient 1).
/// </summary>
public static class MapCameraBounds
{
    public const float ZoomedInViewMetres = 300f;
    public const float Margin = 1.1f;

    public static Vec3Bounds For(IReadOnlyList<GlobalMapPlaceView> places, float fieldOfViewDegrees = 60f)
    {
        if (places.Count == 0) return Vec3Bounds.Default;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        float halfSpan = 0f;
        foreach (var place in places)
        {
            var centre = place.MapCentre;
            minX = MathF.Min(minX, centre.X);
            maxX = MathF.Max(maxX, centre.X);
            minZ = MathF.Min(minZ, centre.Z);
            maxZ = MathF.Max(maxZ, centre.Z);
            halfSpan = MathF.Max(halfSpan, MathF.Max(place.PlaceHalfWidth, place.PlaceHalfHeight));
        }
        float tanHalf = MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
        float wholeView = (MathF.Max(maxX - minX, maxZ - minZ) + 2f * halfSpan) * Margin;
        float maxY = wholeView / (2f * tanHalf);
        float minY = ZoomedInViewMetres / GlobalMapView.MetresPerMapUnit / (2f * tanHalf);
        // Zoomed out the camera may wander half a place's span; fully in, with the box widened by the zoom, it reaches the edges.
        float reach = halfSpan * 0.5f;
        return new Vec3Bounds(minX - reach, maxX + reach, minY, maxY, minZ - reach, maxZ + reach);
    }
}
