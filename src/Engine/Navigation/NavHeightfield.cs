using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A layered heightfield: per grid column, a sorted list of solid spans. Triangles are clipped to each cell,
/// and overlapping spans merge, keeping the walkable flag of the top surface. Its arrays are rented: a 150 m box
/// needs megabytes of them per build, and fresh ones each time went to the large object heap and forced gen2
/// collections. <see cref="Release"/> hands them back.
/// A field may hold only a band of the grid's rows, so that bands fill on several workers; a triangle is still cut
/// row by row from its own first row, so a band's spans are exactly those the whole field would hold in its rows.
/// </summary>
internal sealed class NavHeightfield
{
    private const int FirstSpanCapacity = 1024;

    /// <summary>Span codes: 0 is solid but not walkable, otherwise area index + 1.</summary>
    public const byte NullCode = 0;

    private int[] heads;
    private float[] spanMin;
    private float[] spanMax;
    private byte[] spanCode;
    private int[] spanNext;
    private int spanCount;
    private int freeList = -1;
    private SolidColumns? solidColumns;
    private bool fillingSolid;

    public NavHeightfield(int width, int depth, float originX, float originZ, float minY, float maxY, float cellSize)
        : this(width, depth, originX, originZ, minY, maxY, cellSize, 0, depth)
    {
    }

    public NavHeightfield(int width, int depth, float originX, float originZ, float minY, float maxY, float cellSize, int firstRow, int endRow)
    {
        Width = width;
        Depth = depth;
        OriginX = originX;
        OriginZ = originZ;
        MinY = minY;
        MaxY = maxY;
        CellSize = cellSize;
        FirstRow = firstRow;
        EndRow = endRow;
        heads = NavArrays<int>.Pool.Rent(ColumnCount);
        Array.Fill(heads, -1, 0, ColumnCount);
        // Ground alone takes a span a column: starting there spares the chain of ever larger arrays on the way up.
        int spans = Math.Max(FirstSpanCapacity, ColumnCount + ColumnCount / 4);
        spanMin = NavArrays<float>.Pool.Rent(spans);
        spanMax = NavArrays<float>.Pool.Rent(spans);
        spanCode = NavArrays<byte>.Pool.Rent(spans);
        spanNext = NavArrays<int>.Pool.Rent(spans);
    }

    public int Width { get; }

    /// <summary>Rows of the whole grid; this field holds rows <see cref="FirstRow"/> up to <see cref="EndRow"/>.</summary>
    public int Depth { get; }

    public int FirstRow { get; }

    public int EndRow { get; }

    /// <summary>The columns this field holds; its column indices count from the first of its rows.</summary>
    public int ColumnCount => Width * (EndRow - FirstRow);

    public float OriginX { get; }

    public float OriginZ { get; }

    public float MinY { get; }

    public float MaxY { get; }

    public float CellSize { get; }

    public int FirstSpan(int column) => heads[column];

    public int NextSpan(int span) => spanNext[span];

    public float SpanMin(int span) => spanMin[span];

    public float SpanMax(int span) => spanMax[span];

    public byte SpanCode(int span) => spanCode[span];

    public void SetSpanCode(int span, byte code) => spanCode[span] = code;

    public void RasterizeTriangle(Vector3 a, Vector3 b, Vector3 c, byte code, float mergeClimb)
    {
        var low = Vector3.Min(a, Vector3.Min(b, c));
        var high = Vector3.Max(a, Vector3.Max(b, c));
        float maxX = OriginX + Width * CellSize;
        float maxZ = OriginZ + Depth * CellSize;
        if (high.X < OriginX || high.Z < OriginZ || low.X > maxX || low.Z > maxZ || high.Y < MinY || low.Y > MaxY)
            return;

        int z0 = Math.Clamp((int)MathF.Floor((low.Z - OriginZ) / CellSize), 0, Depth - 1);
        int z1 = Math.Clamp((int)MathF.Floor((high.Z - OriginZ) / CellSize), 0, Depth - 1);
        if (z0 >= EndRow || z1 < FirstRow)
            return;
        z1 = Math.Min(z1, EndRow - 1);
        Span<Vector3> polygon = stackalloc Vector3[12];
        Span<Vector3> row = stackalloc Vector3[12];
        Span<Vector3> rest = stackalloc Vector3[12];
        Span<Vector3> cell = stackalloc Vector3[12];
        Span<Vector3> rowRest = stackalloc Vector3[12];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        int polygonCount = 3;
        if (low.Z < OriginZ)
        {
            // Drop the part before the grid so the first row does not take its heights.
            Divide(polygon[..polygonCount], row, out _, rest, out int insideCount, OriginZ, axisIsZ: true);
            rest[..insideCount].CopyTo(polygon);
            polygonCount = insideCount;
        }

        for (int z = z0; z <= z1; z++)
        {
            float cellMaxZ = OriginZ + (z + 1) * CellSize;
            Divide(polygon[..polygonCount], row, out int rowCount, rest, out int restCount, cellMaxZ, axisIsZ: true);
            rest[..restCount].CopyTo(polygon);
            polygonCount = restCount;
            // Rows before the band are cut all the same, so that the band's rows meet the same polygon as in a whole field.
            if (rowCount < 3 || z < FirstRow)
                continue;

            float rowMinX = row[0].X;
            float rowMaxX = row[0].X;
            for (int i = 1; i < rowCount; i++)
            {
                rowMinX = MathF.Min(rowMinX, row[i].X);
                rowMaxX = MathF.Max(rowMaxX, row[i].X);
            }
            if (rowMinX < OriginX)
            {
                Divide(row[..rowCount], cell, out _, rowRest, out int insideCount, OriginX, axisIsZ: false);
                rowRest[..insideCount].CopyTo(row);
                rowCount = insideCount;
            }
            int x0 = Math.Clamp((int)MathF.Floor((rowMinX - OriginX) / CellSize), 0, Width - 1);
            int x1 = Math.Clamp((int)MathF.Floor((rowMaxX - OriginX) / CellSize), 0, Width - 1);
            for (int x = x0; x <= x1; x++)
            {
                float cellMaxX = OriginX + (x + 1) * CellSize;
                Divide(row[..rowCount], cell, out int cellCount, rowRest, out int rowRestCount, cellMaxX, axisIsZ: false);
                rowRest[..rowRestCount].CopyTo(row);
                rowCount = rowRestCount;
                if (cellCount < 3)
                    continue;
                float min = cell[0].Y;
                float max = cell[0].Y;
                for (int i = 1; i < cellCount; i++)
                {
                    min = MathF.Min(min, cell[i].Y);
                    max = MathF.Max(max, cell[i].Y);
                }
                if (max < MinY || min > MaxY)
                    continue;
                int columnIndex = x + (z - FirstRow) * Width;
                if (fillingSolid)
                    solidColumns!.Add(columnIndex, MathF.Max(min, MinY), MathF.Min(max, MaxY), code, mergeClimb);
                else
                    AddSpan(columnIndex, MathF.Max(min, MinY), MathF.Min(max, MaxY), code, mergeClimb);
            }
        }
    }

    /// <summary>From here until <see cref="EndSolid"/>, triangles only widen one span per column: the solid's full height.</summary>
    public void BeginSolid()
    {
        solidColumns ??= SolidColumns.Rent(ColumnCount);
        solidColumns.Clear();
        fillingSolid = true;
    }

    public void EndSolid(float mergeClimb)
    {
        fillingSolid = false;
        var columns = solidColumns!;
        foreach (int column in columns.Touched)
            AddSpan(column, columns.Min[column], columns.Max[column], columns.Code[column], mergeClimb);
    }

    /// <summary>Adds a solid span to a column, merging it with the spans it touches.</summary>
    public void AddSpan(int column, float min, float max, byte code, float mergeClimb)
    {
        int previous = -1;
        int current = heads[column];
        while (current != -1)
        {
            if (spanMin[current] > max)
                break;
            if (spanMax[current] < min)
            {
                previous = current;
                current = spanNext[current];
                continue;
            }
            min = MathF.Min(min, spanMin[current]);
            if (MathF.Abs(max - spanMax[current]) <= mergeClimb)
                code = Math.Max(code, spanCode[current]);
            else if (spanMax[current] > max)
                code = spanCode[current];
            max = MathF.Max(max, spanMax[current]);

            int next = spanNext[current];
            Free(current);
            if (previous == -1)
                heads[column] = next;
            else
                spanNext[previous] = next;
            current = next;
        }

        int span = Allocate();
        spanMin[span] = min;
        spanMax[span] = max;
        spanCode[span] = code;
        spanNext[span] = current;
        if (previous == -1)
            heads[column] = span;
        else
            spanNext[previous] = span;
    }

    /// <summary>Splits a convex polygon by the plane axis = value: the part at or below it, and the rest.</summary>
    private static void Divide(ReadOnlySpan<Vector3> input, Span<Vector3> below, out int belowCount, Span<Vector3> above, out int aboveCount, float value, bool axisIsZ)
    {
        Span<float> distance = stackalloc float[12];
        for (int i = 0; i < input.Length; i++)
            distance[i] = value - (axisIsZ ? input[i].Z : input[i].X);
        belowCount = 0;
        aboveCount = 0;
        for (int i = 0, j = input.Length - 1; i < input.Length; j = i, i++)
        {
            bool previousBelow = distance[j] >= 0;
            bool currentBelow = distance[i] >= 0;
            if (previousBelow != currentBelow)
            {
                float s = distance[j] / (distance[j] - distance[i]);
                var crossing = input[j] + (input[i] - input[j]) * s;
                below[belowCount++] = crossing;
                above[aboveCount++] = crossing;
                if (distance[i] > 0)
                    below[belowCount++] = input[i];
                else if (distance[i] < 0)
                    above[aboveCount++] = input[i];
                continue;
            }
            if (distance[i] >= 0)
            {
                below[belowCount++] = input[i];
                if (distance[i] != 0)
                    continue;
            }
            above[aboveCount++] = input[i];
        }
    }

    private int Allocate()
    {
        if (freeList != -1)
        {
            int span = freeList;
            freeList = spanNext[span];
            return span;
        }
        if (spanCount == spanMin.Length || spanCount == spanMax.Length || spanCount == spanCode.Length || spanCount == spanNext.Length)
        {
            int size = spanCount * 2;
            Grow(ref spanMin, size, spanCount);
            Grow(ref spanMax, size, spanCount);
            Grow(ref spanCode, size, spanCount);
            Grow(ref spanNext, size, spanCount);
        }
        return spanCount++;
    }

    /// <summary>
    /// Gives the solids' column arrays back once every triangle is in: the graph built next rents arrays of the same
    /// sizes, so a first bake of a new size needs fewer new ones.
    /// </summary>
    public void EndRasterizing()
    {
        solidColumns?.Release();
        solidColumns = null;
    }

    /// <summary>Gives the rented arrays back; the field may not be used afterwards.</summary>
    public void Release()
    {
        NavArrays<int>.Pool.Return(heads);
        NavArrays<float>.Pool.Return(spanMin);
        NavArrays<float>.Pool.Return(spanMax);
        NavArrays<byte>.Pool.Return(spanCode);
        NavArrays<int>.Pool.Return(spanNext);
        heads = spanNext = [];
        spanMin = spanMax = [];
        spanCode = [];
        solidColumns?.Release();
        solidColumns = null;
    }

    private static void Grow<T>(ref T[] array, int size, int used)
    {
        if (array.Length >= size) return;
        var grown = NavArrays<T>.Pool.Rent(size);
        Array.Copy(array, grown, used);
        NavArrays<T>.Pool.Return(array);
        array = grown;
    }

    private void Free(int span)
    {
        spanNext[span] = freeList;
        freeList = span;
    }
}
