using Coastborne.Engine.Rendering;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The look of slots: dark cards that light up when selected, dimmed when the slot is closed.</summary>
public static class SlotStyle
{
    public const int SlotSize = 96;
    public const int SlotGap = 8;
    public const int IconSize = 72;
    public const int ForegroundIconSize = 58;
    public const int DragForegroundIconSize = 90;
    public const int DragIconSize = 112;
    public const int AmountSize = 22;

    public static readonly Color Normal = new(0.09f, 0.12f, 0.16f, 0.85f);
    public static readonly Color ConditionTrack = new(1f, 1f, 1f, 0.16f);
    public static readonly Color SplitOn = new(0.4f, 0.83f, 1f, 1f);
    public static readonly Color SplitOff = new(0.61f, 0.61f, 0.61f, 1f);
}
