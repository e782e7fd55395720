/*
 * Holds the heights in one flat array, row after row along x, and converts sample indexes to world
 * positions with the origin and cell size. Reads and writes of single heights go through Index,
 * which rejects anything outside the grid.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>A regular grid of terrain heights; sample (0, 0) sits at <see cref="Origin"/> (minimum x and z).</summary>
public sealed class Heightmap
{
    private readonly float[] heights;

    public Heightmap(Vector2 origin, float cellSize, int cellsX, int cellsZ)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cell size must be positive");
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(nameof(cellsX), "A heightmap needs at least one cell each way");
        Origin = origin;
        CellSize = cellSize;
        CellsX = cellsX;
        CellsZ = cellsZ;
        // Heights start at 0. The sample counts derive from CellsX and CellsZ, so those must be
        // set before this line.
        heights = new float[SamplesX * SamplesZ];
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int CellsX { get; }

    public int CellsZ { get; }

    /// <summary>
    /// Samples sit on the cells' corners, so 512 cells need 513 samples.
    /// </summary>
    public int SamplesX => CellsX + 1;

    public int SamplesZ => CellsZ + 1;

    public float SizeX => CellsX * CellSize;

    public float SizeZ => CellsZ * CellSize;

    public float this[int ix, int iz]
    {
        get => heights[Index(ix, iz)];
        set => heights[Index(ix, iz)] = value;
    }

    public Vector3 SamplePosition(int ix, int iz) =>
        new(Origin.X + ix * CellSize, this[ix, iz], Origin.Y + iz * CellSize);

    /// <summary>
    /// Plain arithmetic without a range check; Origin.Y holds the z coordinate.
    /// </summary>
    public float SampleX(int ix) => Origin.X + ix * CellSize;

    public float SampleZ(int iz) => Origin.Y + iz * CellSize;

    /// <summary>A copy of every height in row order (z-major), for comparing two generations.</summary>
    public float[] ToArray() => (float[])heights.Clone();

    private int Index(int ix, int iz)
    {
        // As uint a negative index becomes huge, so one comparison catches both ends. Unchecked,
        // an ix equal to SamplesX would land on the next row's first sample.
        if ((uint)ix >= (uint)SamplesX || (uint)iz >= (uint)SamplesZ)
            throw new ArgumentOutOfRangeException(nameof(ix), $"Sample ({ix}, {iz}) is outside the {SamplesX}×{SamplesZ} heightmap");
        return iz * SamplesX + ix;
    }
}
