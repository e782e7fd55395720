using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Reshapes the natural ground for what is built on it: level plateaus, graded road beds, the lake basin.</summary>
public sealed class TerrainSculptor
{
    private readonly Heightmap map;

    public TerrainSculptor(Heightmap map)
    {
        this.map = map;
    }

    /// <summary>Levels the rectangle to one height, easing back to the natural ground over the margin.</summary>
    public void Flatten(LayoutRect rect, float height, float margin)
    {
        var reach = rect.Inset(-margin);
        ForSamplesIn(reach, (ix, iz, point) =>
        {
            float weight = 1f - SmoothStep.Of(rect.DistanceTo(point) / margin);
            map[ix, iz] += (height - map[ix, iz]) * weight;
        });
    }

    /// <summary>
    /// Levels a rectangle turned <paramref name="yawDegrees"/> about its centre (its depth along the yaw's facing) to
    /// <paramref name="height"/>, easing back to the ground over <paramref name="margin"/>.
    /// </summary>
    public void FlattenTurned(Vector2 center, float width, float depth, float yawDegrees, float height, float margin)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var right = new Vector2(forward.Y, -forward.X);
        var local = LayoutRect.FromCenter(Vector2.Zero, width, depth);
        float reach = (width + depth) * 0.5f + margin;
        ForSamplesIn(LayoutRect.FromCenter(center, reach * 2f, reach * 2f), (ix, iz, point) =>
        {
            var offset = point - center;
            var turned = new Vector2(Vector2.Dot(offset, right), Vector2.Dot(offset, forward));
            float distance = local.DistanceTo(turned);
            if (distance >= margin) return;
            float weight = 1f - SmoothStep.Of(distance / margin);
            map[ix, iz] += (height - map[ix, iz]) * weight;
        });
    }

    /// <summary>
    /// Grades a bed along the line: flat at the line's own height out to <paramref name="flatHalfWidth"/>, eased
    /// back to the ground over the shoulder. Each sample follows the segment nearest to it, so bends stay smooth.
    /// </summary>
    public void Grade(IReadOnlyList<Vector3> line, bool closed, float flatHalfWidth, float shoulder)
    {
        float reach = flatHalfWidth + shoulder;
        var nearest = new Dictionary<int, (float Distance, float Height)>();
        int segments = closed ? line.Count : line.Count - 1;
        for (int s = 0; s < segments; s++)
        {
            Vector3 a = line[s];
            Vector3 b = line[(s + 1) % line.Count];
            Vector2 a2 = SegmentMath.Flat(a);
            Vector2 b2 = SegmentMath.Flat(b);
            var box = new LayoutRect(MathF.Min(a2.X, b2.X), MathF.Min(a2.Y, b2.Y), MathF.Max(a2.X, b2.X), MathF.Max(a2.Y, b2.Y)).Inset(-reach);
            ForSamplesIn(box, (ix, iz, point) =>
            {
                float distance = SegmentMath.Distance(point, a2, b2, out float along);
                if (distance > reach) return;
                int key = iz * map.SamplesX + ix;
                if (nearest.TryGetValue(key, out var best) && best.Distance <= distance) return;
                nearest[key] = (distance, a.Y + (b.Y - a.Y) * along);
            });
        }

        foreach (var (key, best) in nearest)
        {
            int ix = key % map.SamplesX;
            int iz = key / map.SamplesX;
            float weight = 1f - SmoothStep.Of((best.Distance - flatHalfWidth) / shoulder);
            map[ix, iz] += (best.Height - map[ix, iz]) * weight;
        }
    }

    /// <summary>Digs a round basin below the surface and raises a bank just above it, so the water never spills onto lower ground.</summary>
    public void DigLake(Vector2 center, float radius, float surface, float depth)
    {
        const float bankWidth = 40f;
        float reach = radius + bankWidth;
        ForSamplesIn(LayoutRect.FromCenter(center, reach * 2f, reach * 2f), (ix, iz, point) =>
        {
            float distance = Vector2.Distance(point, center);
            if (distance > reach) return;
            if (distance <= radius)
            {
                float shape = 1f - (distance / radius) * (distance / radius);
                map[ix, iz] = MathF.Min(map[ix, iz], surface - 0.6f - depth * shape);
                return;
            }

            float bankHeight = surface + 0.8f + (distance - radius) * 0.05f;
            float weight = 1f - SmoothStep.Of((distance - radius) / bankWidth);
            map[ix, iz] += (bankHeight - map[ix, iz]) * weight;
        });
    }

    private void ForSamplesIn(LayoutRect rect, Action<int, int, Vector2> visit)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling((rect.MinX - map.Origin.X) / map.CellSize));
        int x1 = Math.Min(map.SamplesX - 1, (int)MathF.Floor((rect.MaxX - map.Origin.X) / map.CellSize));
        int z0 = Math.Max(0, (int)MathF.Ceiling((rect.MinZ - map.Origin.Y) / map.CellSize));
        int z1 = Math.Min(map.SamplesZ - 1, (int)MathF.Floor((rect.MaxZ - map.Origin.Y) / map.CellSize));
        for (int iz = z0; iz <= z1; iz++)
        {
            for (int ix = x0; ix <= x1; ix++) visit(ix, iz, new Vector2(map.SampleX(ix), map.SampleZ(iz)));
        }
    }
}
