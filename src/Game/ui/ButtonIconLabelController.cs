/*
 * Holds an icon and a label, either of which may be null.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

public sealed class ButtonIconLabelController : Component
{
    public UiSprite? Icon { get; set; }

    public UiLabel? Label { get; set; }
}
