using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Ui.Controls;

public enum UiScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>
/// Scrolls the content of the clipping panel on its object: dragged by the pointer, it keeps moving with inertia
/// after release and springs back when the content is pulled past its edges.
/// </summary>
public sealed class UiScrollView : Component, IFrameTicker
{
    private const float SpringStrength = 13f;
    private const float MomentumDamping = 9f;
    private const float WheelStep = 60f;

    private readonly List<UiWidget> widgets = new();
    private UiPanel? panel;
    private UiRect? bounds;
    private Vector2 momentum;
    private bool pressed;

    public UiScrollMovement Movement { get; set; } = UiScrollMovement.Vertical;

    /// <summary>Whether the content springs back inside the view when released beyond its edges.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public UiScrollBar? VerticalScrollBar { get; set; }

    public UiScrollBar? HorizontalScrollBar { get; set; }

    public UiPanel Panel
    {
        get
        {
            if (panel is not null) return panel;
            panel = GetComponent<UiPanel>() ?? throw new InvalidOperationException($"Scroll view {Name} needs a panel on its object");
            panel.ClipMoved += OnClipMoved;
            return panel;
        }
    }

    public bool IsDragging => pressed;

    public bool CanMoveHorizontally => Movement is UiScrollMovement.Horizontal or UiScrollMovement.Unrestricted;

    public bool CanMoveVertically => Movement is UiScrollMovement.Vertical or UiScrollMovement.Unrestricted;

    /// <summary>The content's extent in the panel's space, from every widget below the panel.</summary>
    public UiRect Bounds => bounds ??= CalculateBounds();

    /// <summary>Forgets the content's extent so it is measured again at the next use.</summary>
    public void InvalidateBounds()
    {
        bounds = null;
        UpdateScrollBars();
    }

    public void DisableSpring()
    {
        if (GetComponent<UiSpringPanel>() is { } spring) spring.Enabled = false;
    }

    public void Press(bool down)
    {
        pressed = down;
        if (down)
        {
            momentum = Vector2.Zero;
            DisableSpring();
        }
    }

    /// <summary>Moves the content by a pointer delta in screen pixels; beyond the edges it moves at half the rate.</summary>
    public void Drag(Vector2 screenDelta)
    {
        float scale = SceneObject.GetComponentInParent<UiRoot>()?.PixelSizeAdjustment ?? 1f;
        // Screen y grows downwards, UI y upwards.
        var delta = Constrain(new Vector2(screenDelta.X, -screenDelta.Y) * scale);
        if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero) delta *= 0.5f;
        MoveRelative(delta);
        momentum = Vector2.Lerp(momentum, delta / MathF.Max(GameTime.UnscaledDeltaTime, 1f / 240f), 0.5f);
    }

    public void Scroll(float wheel)
    {
        DisableSpring();
        var delta = CanMoveVertically ? new Vector2(0f, -wheel * WheelStep) : new Vector2(wheel * WheelStep, 0f);
        MoveRelative(Constrain(delta));
        RestrictWithinBounds(instant: false);
    }

    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        Panel.MoveRelative(delta);
    }

    protected override void Start() => UpdateScrollBars();

    protected override void OnDestroy()
    {
        if (panel is not null) panel.ClipMoved -= OnClipMoved;
    }

    private void OnClipMoved(UiPanel _) => UpdateScrollBars();

    /// <summary>Brings content that lies past the view's edges back inside, gliding unless <paramref name="instant"/>.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = Constrain(ConstrainOffset());
        if (offset.LengthSquared() < 0.01f) return false;
        if (instant) MoveRelative(offset);
        else UiSpringPanel.Begin(SceneObject, Transform.LocalPosition + new Vector3(offset, 0f), SpringStrength);
        return true;
    }

    /// <summary>How far the content must move to lie inside the view: its start edge at the view's start when it is shorter.</summary>
    public Vector2 ConstrainOffset()
    {
        var clip = Panel.LocalClipRect;
        var content = Bounds;
        float x = 0f, y = 0f;
        if (content.Width <= clip.Width || content.Left > clip.Left) x = clip.Left - content.Left;
        else if (content.Right < clip.Right) x = clip.Right - content.Right;
        if (content.Height <= clip.Height || content.Top < clip.Top) y = clip.Top - content.Top;
        else if (content.Bottom > clip.Bottom) y = clip.Bottom - content.Bottom;
        return new Vector2(x, y);
    }

    /// <summary>Puts the content at a fraction of its scroll range (0 = start, 1 = end) on each axis it moves on.</summary>
    public void SetDragAmount(float x, float y)
    {
        var clip = Panel.LocalClipRect;
        var content = Bounds;
        var delta = Vector2.Zero;
        if (CanMoveHorizontally && content.Width > clip.Width)
            delta.X = clip.Left - (content.Left + (content.Width - clip.Width) * Math.Clamp(x, 0f, 1f));
        if (CanMoveVertically && content.Height > clip.Height)
            delta.Y = clip.Top - (content.Top - (content.Height - clip.Height) * Math.Clamp(y, 0f, 1f));
        DisableSpring();
        MoveRelative(delta);
    }

    public void Tick(float deltaTime)
    {
        if (pressed) return;
        float dt = GameTime.UnscaledDeltaTime;
        if (momentum.LengthSquared() > 1f)
        {
            var step = Constrain(momentum * dt);
            MoveRelative(step);
            momentum *= MathF.Exp(-MomentumDamping * dt);
            if (RestrictWithinPanel && ConstrainOffset() != Vector2.Zero) momentum *= 0.5f;
        }
        else momentum = Vector2.Zero;
        if (RestrictWithinPanel && momentum == Vector2.Zero && GetComponent<UiSpringPanel>() is not { Enabled: true })
            RestrictWithinBounds(instant: false);
    }

    private Vector2 Constrain(Vector2 delta) => new(CanMoveHorizontally ? delta.X : 0f, CanMoveVertically ? delta.Y : 0f);

    private void UpdateScrollBars()
    {
        var clip = Panel.LocalClipRect;
        var content = Bounds;
        VerticalScrollBar?.SetFromScrollView(content.Height <= clip.Height ? 0f : (content.Top - clip.Top) / (content.Height - clip.Height), clip.Height / MathF.Max(content.Height, 1f));
        HorizontalScrollBar?.SetFromScrollView(content.Width <= clip.Width ? 0f : (clip.Left - content.Left) / (content.Width - clip.Width), clip.Width / MathF.Max(content.Width, 1f));
    }

    private UiRect CalculateBounds()
    {
        widgets.Clear();
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).SceneObject.GetComponentsInChildren(widgets);
        if (widgets.Count == 0) return Panel.LocalClipRect;
        var first = UiGeometry.ToLocal(widgets[0].WorldRect, transform);
        float left = first.Left, bottom = first.Bottom, right = first.Right, top = first.Top;
        for (int i = 1; i < widgets.Count; i++)
        {
            var r = UiGeometry.ToLocal(widgets[i].WorldRect, transform);
            left = MathF.Min(left, r.Left);
            bottom = MathF.Min(bottom, r.Bottom);
            right = MathF.Max(right, r.Right);
            top = MathF.Max(top, r.Top);
        }
        return new UiRect(left, bottom, right, top);
    }
}
