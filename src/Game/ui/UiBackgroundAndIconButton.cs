/*
 * Supplies the base button controller with icon and background sprites from two settable
 * properties, either of which may be null.
 */
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

public sealed class UiBackgroundAndIconButton : UiBaseButtonController
{
    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? IconSprite { get; set; }

    public override UiSprite? GetIconSprite() => IconSprite;

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;
}
