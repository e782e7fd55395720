using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The colours the driving buttons and icons take for their states.</summary>
public static class CarUiColors
{
    public static readonly Color Black = new(0f, 0f, 0f, 1f);
    public static readonly Color Green = new(0.2f, 0.75f, 0.3f, 1f);
    public static readonly Color Red = new(0.85f, 0.15f, 0.1f, 1f);
    public static readonly Color White = Color.White;
    public static readonly Color HalfBlack = new(0f, 0f, 0f, 0.5f);
}
