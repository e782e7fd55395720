using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>A label button whose enabled look is the scheme's safe-action colour and whose disabled look is its error colour.</summary>
public sealed class UiBackgroundAndLabelButton : UiLabelButtonBase
{
    public const string EnabledColorKey = "button_line_safe_action";
    public const string DisabledColorKey = "button_line_error";

    public UiLabel? MainLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    public void Enable()
    {
        if (BackgroundSprite is not null) BackgroundSprite.Color = ColorSchemeManager.GetColor(EnabledColorKey);
        SetColliderEnabled(true);
    }

    public void Disable()
    {
        if (BackgroundSprite is not null) BackgroundSprite.Color = ColorSchemeManager.GetColor(DisabledColorKey);
        SetColliderEnabled(false);
    }
}
