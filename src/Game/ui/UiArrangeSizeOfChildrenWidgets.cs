/*
 * Rearrange does the whole job: it collects the child widgets, derives one cell size from their
 * number and MaxInRow, then sizes and places each child. It runs on Start, on later enables and
 * whenever the own widget changes size.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>Shares its widget's area among the widgets of its direct children, in rows or columns centred on its origin.</summary>
public sealed class UiArrangeSizeOfChildrenWidgets : Component
{
    private readonly List<UiWidget> children = new();
    private UiWidget? own;
    private bool started;

    public ArrangementType WidgetsArrangementType { get; set; } = ArrangementType.Horizontal;

    /// <summary>Children per line; 0 or less puts them all on one line.</summary>
    public int MaxInRow { get; set; }

    protected override void OnEnable()
    {
        // An enable that comes before Start is skipped, as Start arranges the children itself.
        if (started) Rearrange();
    }

    protected override void Start()
    {
        started = true;
        Rearrange();
        own = GetComponent<UiWidget>();
        if (own is not null) own.SizeChanged += OnSizeChanged;
    }

    protected override void OnDestroy()
    {
        if (own is not null) own.SizeChanged -= OnSizeChanged;
    }

    public void Rearrange()
    {
        var widget = GetComponent<UiWidget>();
        if (widget is null) return;
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<UiWidget>() is { } child) children.Add(child);
        int n = children.Count;
        if (n == 0) return;
        float w = widget.Width, h = widget.Height;
        int m = MaxInRow;
        bool horizontal = WidgetsArrangementType == ArrangementType.Horizontal;
        float cw, ch;
        int lines = 1;
        if (m <= 0)
        {
            (cw, ch) = horizontal ? (w / n, h) : (w, h / n);
        }
        else
        {
            // Rounded up so that a part-filled line gets its space: 7 children at 3 per line take
            // 3 lines.
            lines = (int)MathF.Ceiling(n / (float)m);
            (cw, ch) = horizontal ? (w / m, h / lines) : (w / lines, h / m);
        }
        for (int j = 0; j < n; j++)
        {
            var child = children[j];
            // Sizes are cut to whole units while positions keep the fraction: 3 children across
            // 100 are 33 wide and stand 33.33 apart.
            child.SetSize((int)cw, (int)ch);
            float z = child.Transform.LocalPosition.Z;
            Vector2 position;
            if (m <= 0)
            {
                position = horizontal ? new Vector2(-cw * K(n) + cw * j, 0f) : new Vector2(0f, ch * K(n) - ch * j);
            }
            else
            {
                int line = j / m, index = j % m;
                position = horizontal
                    ? new Vector2(-cw * K(m) + cw * index, ch * K(lines) - ch * line)
                    : new Vector2(-cw * K(lines) + cw * line, ch * K(m) - ch * index);
            }
            // Only x and y are assigned; the child's own z is kept.
            child.Transform.LocalPosition = new Vector3(position, z);
        }
    }

    /// <summary>
    /// Steps from the first cell's centre to the middle of the line: 3 cells give 1, so cells of
    /// 100 sit at -100, 0 and 100.
    /// </summary>
    private static float K(int count) => (count - 1) / 2f;

    private void OnSizeChanged(UiWidget _) => Rearrange();
}
