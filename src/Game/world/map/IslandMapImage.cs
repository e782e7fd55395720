using System.Buffers.Binary;
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Map;

/// <summary>
/// Draws the island as seen from above from the layout the scene is built from: the ground in the terrain's colours
/// with hill shading, the sea by depth, beaches, the lake, forest by tree density, then blocks, streets, buildings and
/// the railway. Rows run from the north edge down; the picture covers the layout's bounds.
/// </summary>
public static class IslandMapImage
{
    public const int Size = 2048;

    /// <summary>Raise when the drawing changes, so cached pictures are drawn again.</summary>
    public const int GeneratorVersion = 2;

    /// <summary>How far in from the picture's edge the sea fades into the open sea around it.</summary>
    public const float EdgeFadeMetres = 260f;

    private static readonly Vector4 ShallowSea = new(0.36f, 0.66f, 0.72f, 1f);
    private static readonly Vector4 DeepSea = new(0.10f, 0.28f, 0.45f, 1f);
    private static readonly Vector4 Lake = new(0.24f, 0.52f, 0.62f, 1f);
    private static readonly Vector4 Pavement = new(0.70f, 0.69f, 0.66f, 1f);
    private static readonly Vector4 Street = new(0.93f, 0.92f, 0.88f, 1f);
    private static readonly Vector4 MainRoad = new(0.98f, 0.86f, 0.55f, 1f);
    private static readonly Vector4 Building = new(0.56f, 0.45f, 0.42f, 1f);
    private static readonly Vector4 House = new(0.72f, 0.46f, 0.38f, 1f);
    private static readonly Vector4 Railway = new(0.30f, 0.27f, 0.27f, 1f);

    /// <summary>Straight RGBA, <paramref name="size"/> squared, rows from the top (north).</summary>
    public static byte[] Build(IslandLayout layout, int size = Size)
    {
        // Every shape overwrites whole pixels, so each colour can go to bytes as it is laid: a float picture of this size would be 64 MB.
        var pixels = new byte[size * size * 4];
        var bounds = layout.Bounds;
        float metresPerPixel = bounds.Width / size;
        DrawGround(layout, pixels, size, metresPerPixel);
        var canvas = new Raster(pixels, size, bounds, metresPerPixel);
        foreach (var block in layout.Blocks) canvas.FillRect(block.Bounds, block.IsPark ? WorldPalette.ParkLawn : Pavement);
        foreach (var edge in layout.Streets.Edges)
        {
            var from = layout.Streets.Nodes[edge.FromNode].Position;
            var to = layout.Streets.Nodes[edge.ToNode].Position;
            float width = MathF.Max(edge.Width, 2.5f * metresPerPixel);
            canvas.Line(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), width + 2f * metresPerPixel, WorldPalette.Shade(Street, 0.6f));
            canvas.Line(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), width, edge.Kind == StreetKind.Road ? MainRoad : Street);
        }
        foreach (var building in layout.Buildings) canvas.FillRect(building.Footprint, building.IsHouse ? House : Building);
        var rail = layout.Railway.Points;
        for (int i = 1; i < rail.Count; i++) canvas.Line(new Vector2(rail[i - 1].X, rail[i - 1].Z), new Vector2(rail[i].X, rail[i].Z), 2.5f * metresPerPixel, Railway);
        if (layout.Railway.IsClosedLoop && rail.Count > 2)
            canvas.Line(new Vector2(rail[^1].X, rail[^1].Z), new Vector2(rail[0].X, rail[0].Z), 2.5f * metresPerPixel, Railway);
        return pixels;
    }

    /// <summary>
    /// The ground is coloured every other pixel each way and the colour kept for the 2 × 2 block: the terrain's
    /// cells are 8 m, four pixels wide, so nothing finer is lost and the picture draws four times faster.
    /// </summary>
    private static void DrawGround(IslandLayout layout, byte[] pixels, int size, float metresPerPixel)
    {
        var heights = new HeightSampler(layout.Heightmap);
        var palette = new TerrainPalette(layout.WaterLevel, layout.ForestNoise);
        var bounds = layout.Bounds;
        WaterBody? lake = null;
        foreach (var body in layout.WaterBodies) if (body.FreshWater) lake = body;
        var sun = Vector3.Normalize(new Vector3(-0.6f, 0.9f, 0.5f));
        for (int row = 0; row < size; row += 2)
        {
            float z = bounds.MaxZ - (row + 1f) * metresPerPixel;
            for (int column = 0; column < size; column += 2)
            {
                float x = bounds.MinX + (column + 1f) * metresPerPixel;
                var color = GroundColor(layout, heights, palette, lake, sun, x, z);
                // The outer sea fades to the open-sea colour, so the picture's edge meets the sea around it unseen.
                float edge = MathF.Min(MathF.Min(x - bounds.MinX, bounds.MaxX - x), MathF.Min(z - bounds.MinZ, bounds.MaxZ - z));
                if (edge < EdgeFadeMetres) color = WorldPalette.Lerp(DeepSea, color, edge / EdgeFadeMetres);
                uint packed = Pack(color);
                int at = row * size + column;
                Put(pixels, at, packed);
                if (column + 1 < size) Put(pixels, at + 1, packed);
                if (row + 1 < size)
                {
                    Put(pixels, at + size, packed);
                    if (column + 1 < size) Put(pixels, at + size + 1, packed);
                }
            }
        }
    }

    private static Vector4 GroundColor(IslandLayout layout, HeightSampler heights, TerrainPalette palette, WaterBody? lake, Vector3 sun, float x, float z)
    {
        float height = heights.GetHeight(x, z);
        if (lake is not null && height < lake.SurfaceHeight && lake.Bounds.Contains(new Vector2(x, z))) return Lake;
        if (height < layout.WaterLevel - 0.2f) return WorldPalette.Lerp(ShallowSea, DeepSea, (layout.WaterLevel - height) / 25f);
        var normal = heights.GetNormal(x, z);
        var color = palette.ColorOf(new Vector3(x, height, z), normal, 0.5f);
        // Light from the north-west and a little lift with height make the hills read from above.
        float light = 0.78f + 0.32f * Math.Clamp(Vector3.Dot(normal, sun), 0f, 1f) + Math.Clamp((height - 20f) / 600f, 0f, 0.12f);
        return WorldPalette.Shade(color, light);
    }

    /// <summary>An opaque pixel, red in the lowest byte.</summary>
    private static uint Pack(Vector4 color) => ToByte(color.X) | ((uint)ToByte(color.Y) << 8) | ((uint)ToByte(color.Z) << 16) | 0xFF000000u;

    private static void Put(byte[] pixels, int index, uint packed) => BinaryPrimitives.WriteUInt32LittleEndian(pixels.AsSpan(index * 4), packed);

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    /// <summary>Level shapes drawn into the picture, in metres.</summary>
    private readonly struct Raster(byte[] pixels, int size, LayoutRect bounds, float metresPerPixel)
    {
        public void FillRect(LayoutRect rect, Vector4 color)
        {
            uint packed = Pack(color);
            ToPixels(rect.MinX, rect.MaxZ, out int left, out int top);
            ToPixels(rect.MaxX, rect.MinZ, out int right, out int bottom);
            for (int row = Math.Max(0, top); row <= Math.Min(size - 1, bottom); row++)
                for (int column = Math.Max(0, left); column <= Math.Min(size - 1, right); column++)
                    Put(pixels, row * size + column, packed);
        }

        public void Line(Vector2 a, Vector2 b, float width, Vector4 color)
        {
            float half = width * 0.5f;
            ToPixels(MathF.Min(a.X, b.X) - half, MathF.Max(a.Y, b.Y) + half, out int left, out int top);
            ToPixels(MathF.Max(a.X, b.X) + half, MathF.Min(a.Y, b.Y) - half, out int right, out int bottom);
            var ab = b - a;
            float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
            uint packed = Pack(color);
            for (int row = Math.Max(0, top); row <= Math.Min(size - 1, bottom); row++)
            {
                float z = bounds.MaxZ - (row + 0.5f) * metresPerPixel;
                for (int column = Math.Max(0, left); column <= Math.Min(size - 1, right); column++)
                {
                    var p = new Vector2(bounds.MinX + (column + 0.5f) * metresPerPixel, z);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
                    if (Vector2.DistanceSquared(p, a + ab * t) <= half * half) Put(pixels, row * size + column, packed);
                }
            }
        }

        private void ToPixels(float x, float z, out int column, out int row)
        {
            column = (int)MathF.Floor((x - bounds.MinX) / metresPerPixel);
            row = (int)MathF.Floor((bounds.MaxZ - z) / metresPerPixel);
        }
    }
}
