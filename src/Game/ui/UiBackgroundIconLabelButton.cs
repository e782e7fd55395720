/*
 * Switches the background colour and the collider together, so the button's look and its response
 * to input change in one call. The background's own colour is read when the component is enabled,
 * and Enable puts that colour back after Disable has painted the grey.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>A button with background, icon and label: greyed and deaf when disabled, its own colour back when enabled.</summary>
public sealed class UiBackgroundIconLabelButton : UiLabelButtonBase
{
    public static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f, 1f);

    private Color enabledColor = Color.White;

    public UiLabel? MainLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public override UiSprite? GetIconSprite() => IconSprite;

    public override UiSprite? GetBackgroundSprite() => BackgroundSprite;

    public override UiLabel? GetMainLabel() => MainLabel;

    protected override void OnEnable()
    {
        // The base looks up the collider that SetColliderEnabled switches; without this call
        // Enable and Disable would change the colour only.
        base.OnEnable();
        if (BackgroundSprite is not null) enabledColor = BackgroundSprite.Color;
    }

    public void Enable()
    {
        if (BackgroundSprite is not null) BackgroundSprite.Color = enabledColor;
        SetColliderEnabled(true);
    }

    public void Disable()
    {
        if (BackgroundSprite is not null) BackgroundSprite.Color = DisabledColor;
        SetColliderEnabled(false);
    }
}
