using System.Buffers;

namespace Coastborne.Engine.Navigation;

/// <summary>Per column, the lowest and highest point of one convex solid, gathered from its faces before it becomes a span.</summary>
/// <remarks>Its arrays are rented for one build (column-sized, so large) and handed back by <see cref="Release"/>.</remarks>
internal sealed class SolidColumns
{
    private int[] stamp;
    private int generation;

    private SolidColumns(int columnCount)
    {
        stamp = ArrayPool<int>.Shared.Rent(columnCount);
        // A rented array holds old stamps; generation 1 must not match any of them.
        Array.Clear(stamp, 0, columnCount);
        Min = ArrayPool<float>.Shared.Rent(columnCount);
        Max = ArrayPool<float>.Shared.Rent(columnCount);
        Code = ArrayPool<byte>.Shared.Rent(columnCount);
    }

    public static SolidColumns Rent(int columnCount) => new(columnCount);

    public float[] Min { get; private set; }

    public float[] Max { get; private set; }

    public byte[] Code { get; private set; }

    public List<int> Touched { get; } = [];

    public void Clear()
    {
        generation++;
        Touched.Clear();
    }

    public void Add(int column, float min, float max, byte code, float mergeClimb)
    {
        if (stamp[column] != generation)
        {
            stamp[column] = generation;
            Min[column] = min;
            Max[column] = max;
            Code[column] = code;
            Touched.Add(column);
            return;
        }
        Min[column] = MathF.Min(Min[column], min);
        if (MathF.Abs(max - Max[column]) <= mergeClimb)
            Code[column] = Math.Max(Code[column], code);
        else if (max > Max[column])
            Code[column] = code;
        Max[column] = MathF.Max(Max[column], max);
    }

    public void Release()
    {
        ArrayPool<int>.Shared.Return(stamp);
        ArrayPool<float>.Shared.Return(Min);
        ArrayPool<float>.Shared.Return(Max);
        ArrayPool<byte>.Shared.Return(Code);
        stamp = [];
        Min = Max = [];
        Code = [];
    }
}
