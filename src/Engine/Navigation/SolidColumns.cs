namespace Coastborne.Engine.Navigation;

/// <summary>Per column, the lowest and highest point of one convex solid, gathered from its faces before it becomes a span.</summary>
internal sealed class SolidColumns(int columnCount)
{
    private readonly int[] stamp = new int[columnCount];
    private int generation;

    public float[] Min { get; } = new float[columnCount];

    public float[] Max { get; } = new float[columnCount];

    public byte[] Code { get; } = new byte[columnCount];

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
}
