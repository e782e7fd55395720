
namespace Coastborne.Engine.Navigation;

/// <summary>Per column, the lowest and highest point of one convex solid, gathered from its faces before it becomes a span.</summary>
/// <remarks>Its arrays are rented for one build (column-sized, so large) and handed back by <see cref="Release"/>.</remarks>
internal sealed class SolidColumns
{
    private int[] stamp;
    private int[] touched;
    private int touchedCount;
    private int generation;

    private SolidColumns(int columnCount)
    {
        stamp = NavArrays<int>.Pool.Rent(columnCount);
        // A rented array holds old stamps; generation 1 must not match any of them.
        Array.Clear(stamp, 0, columnCount);
        Min = NavArrays<float>.Pool.Rent(columnCount);
        Max = NavArrays<float>.Pool.Rent(columnCount);
        Code = NavArrays<byte>.Pool.Rent(columnCount);
        // A column is touched at most once a solid; a list grown to a big solid's columns was large garbage each bake.
        touched = NavArrays<int>.Pool.Rent(columnCount);
    }

    public static SolidColumns Rent(int columnCount) => new(columnCount);

    public float[] Min { get; private set; }

    public float[] Max { get; private set; }

    public byte[] Code { get; private set; }

    public ReadOnlySpan<int> Touched => touched.AsSpan(0, touchedCount);

    public void Clear()
    {
        generation++;
        touchedCount = 0;
    }

    public void Add(int column, float min, float max, byte code, float mergeClimb)
    {
        if (stamp[column] != generation)
        {
            stamp[column] = generation;
            Min[column] = min;
            Max[column] = max;
            Code[column] = code;
            touched[touchedCount++] = column;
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
        NavArrays<int>.Pool.Return(stamp);
        NavArrays<float>.Pool.Return(Min);
        NavArrays<float>.Pool.Return(Max);
        NavArrays<byte>.Pool.Return(Code);
        NavArrays<int>.Pool.Return(touched);
        stamp = touched = [];
        touchedCount = 0;
        Min = Max = [];
        Code = [];
    }
}
