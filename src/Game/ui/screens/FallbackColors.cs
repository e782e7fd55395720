using Coastborne.Engine.Rendering;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// Fixed colours for the screens that must read before, or without, the colour schemes: those come from the game
/// data, which may be the very thing that failed to load. Where the schemes do load, they paint over these.
/// </summary>
internal static class FallbackColors
{
    public static readonly Color Cover = new(0.09f, 0.10f, 0.12f);
    public static readonly Color Frame = new(0.55f, 0.58f, 0.62f);
    public static readonly Color Text = new(0.96f, 0.96f, 0.96f);
    public static readonly Color SecondaryText = new(0.75f, 0.78f, 0.82f);
    public static readonly Color Button = new(0.75f, 0.22f, 0.20f);

    public static void Paint(UiBackgroundAndLabelButton button)
    {
        if (button.BackgroundSprite is { } background) background.Color = Button;
        if (button.MainLabel is { } caption) caption.Color = Text;
    }
}
