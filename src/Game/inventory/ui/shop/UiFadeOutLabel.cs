/*
 * Shows a message at full opacity and lowers it linearly to nothing as its owner calls Tick.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>A short message that fades out over a few seconds; its owner ticks it.</summary>
public sealed class UiFadeOutLabel : Component
{
    private float remaining;
    private float duration;

    public UiLabel? TextLabel { get; set; }

    public bool IsFading => remaining > 0f;

    public void Show(string text, float seconds)
    {
        // Ignored while inactive, leaving any earlier fade as it was.
        if (TextLabel is null || !SceneObject.ActiveInHierarchy) return;
        TextLabel.Text = text;
        TextLabel.Alpha = 1f;
        // The minimum keeps Tick from dividing by zero.
        duration = Math.Max(seconds, 0.01f);
        remaining = duration;
    }

    public void Hide()
    {
        remaining = 0f;
        if (TextLabel is not null) TextLabel.Alpha = 0f;
    }

    public void Tick(float deltaTime)
    {
        if (remaining <= 0f || TextLabel is null) return;
        // Two seconds in half-second ticks give 1, 0.75, 0.5, then 0.
        TextLabel.Alpha = Math.Max(0f, remaining / duration);
        remaining -= deltaTime;
        if (remaining <= 0f) TextLabel.Alpha = 0f;
    }
}
