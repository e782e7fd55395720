/*
 * Holds the sizes, depths and colours shared by the HUD and dialog builders, so a change here
 * reaches all of those that read them.
 */
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// The HUD's look: white text and icons on dark translucent cards, so it reads over bright sky and dark night alike,
/// and one margin from every screen edge.
/// </summary>
public static class HudStyle
{
    public const int Margin = 32;
    public const int Gap = 12;
    public const int CardPadding = 16;

    public const int ValueSize = 30;
    public const int ClockSize = 44;
    public const int CaptionSize = 22;
    public const int HintSize = 28;
    public const int KeyHintSize = 20;

    /// <summary>
    /// Also a threshold: HudBuilder.RoundButton gives captions CaptionSize from this size up, and
    /// 18 below it.
    /// </summary>
    public const int ButtonSize = 120;
    public const int SmallButtonSize = 88;
    /// <summary>
    /// The least badge width: "E" needs 18 + 12 = 30 and gets 40, while "Space" gets 78.
    /// </summary>
    public const int KeyBadgeSize = 40;

    /// <summary>
    /// Panel depths: the HUD lies lowest, screen effects above it and dialogs on top.
    /// </summary>
    public const int PlayerHudDepth = 4;
    public const int CommonHudDepth = 5;
    public const int ScreenEffectsDepth = 500;
    public const int DialogDepth = 1010;

    public static readonly Color Card = new(0.04f, 0.06f, 0.09f, 0.55f);
    public static readonly Color CardEdge = new(1f, 1f, 1f, 0.14f);
    public static readonly Color ButtonFace = new(0.04f, 0.06f, 0.09f, 0.5f);
    public static readonly Color ButtonRing = new(1f, 1f, 1f, 0.7f);
    /// <summary>
    /// Translucent; callers wanting it solid take a copy with A = 1.
    /// </summary>
    public static readonly Color Fill = new(1f, 0.78f, 0.25f, 0.6f);
    public static readonly Color Text = Color.White;
    public static readonly Color TextDim = new(1f, 1f, 1f, 0.72f);
    public static readonly Color Outline = new(0f, 0f, 0f, 0.55f);
    public static readonly Color BarTrack = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Oxygen = new(0.35f, 0.78f, 1f);
    public static readonly Color Experience = new(0.45f, 0.86f, 0.45f);
    public static readonly Color Flash = new(0.85f, 0.05f, 0.03f);
}
