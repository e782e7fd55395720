using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Building.Constructions;

/// <summary>
/// The low-poly boxes each piece is built from, in its slot's space: a side slot's piece spans x −1.5..1.5 and
/// y −1.5..1.5 at z 0; a floor slot's piece lies at y 0 over x and z −1.5..1.5; a rotation-0 roof falls towards +z.
/// </summary>
public static class ConstructionPieceModels
{
    public readonly record struct Part(Vector3 Center, Vector3 Size, Vector3 Euler, Color32 Color);

    /// <summary>A wall's opening: the wall's length, the hole's size, and its bottom's height above the floor.</summary>
    public readonly record struct WallOpening(float Length, float Width, float Height, float Sill)
    {
        /// <summary>The hole's middle in the wall's space, where its placer sits.</summary>
        public Vector3 Middle => new(-1.5f + Length * 0.5f, -1.5f + Sill + Height * 0.5f, 0f);
    }

    public static readonly WallOpening DoorOpening = new(3f, 1.1f, 2.2f, 0f);
    public static readonly WallOpening WindowOpening = new(3f, 1.2f, 1.0f, 1.0f);
    public static readonly WallOpening GarageOpening = new(6f, 4.6f, 2.5f, 0f);

    public static readonly Color32 Timber = new(170, 126, 82);
    public static readonly Color32 DarkTimber = new(120, 86, 56);
    public static readonly Color32 Stone = new(150, 148, 140);
    public static readonly Color32 Brick = new(168, 84, 62);
    public static readonly Color32 Tiles = new(150, 70, 54);
    public static readonly Color32 Metal = new(126, 134, 142);
    public static readonly Color32 Concrete = new(184, 182, 174);

    private const float Thick = 0.2f;
    private static readonly float Diagonal = 3f * MathF.Sqrt(2f);

    public static Part[] Foundation(Color32 color) => new[] { new Part(new Vector3(0f, 0.1f, 0f), new Vector3(3f, 0.4f, 3f), Vector3.Zero, color) };

    public static Part[] Wall(Color32 color) => new[] { new Part(Vector3.Zero, new Vector3(3f, 3f, Thick), Vector3.Zero, color) };

    /// <summary>A wall with an opening of the given width and height whose bottom is <paramref name="sill"/> above the floor.</summary>
    public static Part[] WallWithOpening(Color32 color, WallOpening opening)
    {
        var (length, width, height, sill) = opening;
        float left = -1.5f;
        float right = left + length;
        float middle = (left + right) * 0.5f;
        float side = (length - width) * 0.5f;
        float top = 3f - sill - height;
        var parts = new List<Part>
        {
            new(new Vector3(left + side * 0.5f, 0f, 0f), new Vector3(side, 3f, Thick), Vector3.Zero, color),
            new(new Vector3(right - side * 0.5f, 0f, 0f), new Vector3(side, 3f, Thick), Vector3.Zero, color),
            new(new Vector3(middle, 1.5f - top * 0.5f, 0f), new Vector3(width, top, Thick), Vector3.Zero, color),
        };
        if (sill > 0f) parts.Add(new Part(new Vector3(middle, -1.5f + sill * 0.5f, 0f), new Vector3(width, sill, Thick), Vector3.Zero, color));
        return parts.ToArray();
    }

    public static Part[] Ceiling(Color32 color) => new[] { new Part(Vector3.Zero, new Vector3(3f, Thick, 3f), Vector3.Zero, color) };

    /// <summary>One slope from the eave at +z up to the ridge over −z.</summary>
    public static Part[] RoofEdge() => new[] { Slope(0f) };

    /// <summary>Two slopes falling towards +z and +x, meeting over the corner.</summary>
    public static Part[] RoofCorner() => new[] { Slope(0f), Slope(90f) };

    /// <summary>The inside corner: two slopes rising towards −z and −x, each half the cell wide.</summary>
    public static Part[] RoofCornerInner() => new[] { Slope(0f), Slope(90f), new Part(new Vector3(-0.75f, 2.9f, -0.75f), new Vector3(1.5f, Thick, 1.5f), Vector3.Zero, Tiles) };

    public static Part[] RoofFlat() => new[] { new Part(new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.3f, 3f), Vector3.Zero, Tiles) };

    /// <summary>A gable triangle in a side slot, stepped as boxes.</summary>
    public static Part[] RoofCap(Color32 color, float leftHeight, float rightHeight)
    {
        var parts = new Part[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -1f + i;
            float h = leftHeight + (rightHeight - leftHeight) * (i + 0.5f) / 3f;
            parts[i] = new Part(new Vector3(x, -1.5f + h * 0.5f, 0f), new Vector3(1f, Math.Max(0.2f, h), Thick), Vector3.Zero, color);
        }
        return parts;
    }

    /// <summary>Two flights over the cell and the next one along +z, climbing one level.</summary>
    public static Part[] Stairs()
    {
        var parts = new List<Part>();
        for (int i = 0; i < 12; i++)
        {
            float z = -1.25f + i * 0.5f;
            float y = 0.125f + i * 0.25f;
            parts.Add(new Part(new Vector3(0f, y, z), new Vector3(1.6f, 0.25f, 0.5f), Vector3.Zero, Timber));
        }
        return parts.ToArray();
    }

    public static Part[] ElevatorShaft()
    {
        return new[]
        {
            new Part(new Vector3(-1.4f, 1.5f, 0f), new Vector3(Thick, 3f, 3f), Vector3.Zero, Concrete),
            new Part(new Vector3(1.4f, 1.5f, 0f), new Vector3(Thick, 3f, 3f), Vector3.Zero, Concrete),
            new Part(new Vector3(0f, 1.5f, -1.4f), new Vector3(3f, 3f, Thick), Vector3.Zero, Concrete),
            new Part(new Vector3(0f, 2.75f, 1.4f), new Vector3(3f, 0.5f, Thick), Vector3.Zero, Concrete),
        };
    }

    public static Part[] Railing(Color32 color) => new[]
    {
        new Part(new Vector3(0f, -0.5f, 0f), new Vector3(3f, 0.08f, 0.08f), Vector3.Zero, color),
        new Part(new Vector3(0f, -1.0f, 0f), new Vector3(3f, 0.06f, 0.06f), Vector3.Zero, color),
    };

    private static Part Slope(float yaw)
    {
        var along = yaw == 0f ? Vector3.UnitZ : Vector3.UnitX;
        // Centred over the cell, tilted 45 degrees so the eave side sits on the floor slot and the far side a level up.
        return new Part(new Vector3(0f, 1.5f, 0f) + along * 0f, new Vector3(3f, 0.15f, Diagonal), new Vector3(45f, yaw, 0f), Tiles);
    }
}
