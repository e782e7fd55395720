namespace Coastborne.Engine.Ui;

/// <summary>
/// One edge of a widget tied to its anchor target: the edge sits at <see cref="Relative"/> of the way across the
/// target (0 = the target's left or bottom, 1 = its right or top) plus <see cref="Absolute"/> UI units.
/// </summary>
public struct UiAnchorSide
{
    public bool IsSet;
    public float Relative;
    public float Absolute;

    public UiAnchorSide(float relative, float absolute)
    {
        IsSet = true;
        Relative = relative;
        Absolute = absolute;
    }

    public readonly float Resolve(float start, float end) => start + (end - start) * Relative + Absolute;
}
