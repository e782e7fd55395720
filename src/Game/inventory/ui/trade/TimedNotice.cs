using Coastborne.Engine.Ui;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>A trade panel's notice line: shown for three seconds, then cleared; a new notice starts the time again.</summary>
public sealed class TimedNotice
{
    public const float ShownSeconds = 3f;

    private float left;

    public UiLabel? Label { get; set; }

    public void Show(string text)
    {
        if (Label is not null) Label.Text = text;
        left = ShownSeconds;
    }

    public void Tick(float deltaTime)
    {
        if (left <= 0f) return;
        left -= deltaTime;
        if (left <= 0f && Label is not null) Label.Text = string.Empty;
    }
}
