/*
 * Holds one colour for each look and paints the chosen one on the sprite of its own object.
 * SetColors has to come first, because it also finds the sprite; until then the Show methods
 * change nothing.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>A background sprite with three looks, normal, selected and inactive, switched by its owner.</summary>
public sealed class UiSelectableSpriteView : Component
{
    private UiSprite? sprite;

    public Color Normal { get; private set; } = Color.White;

    public Color Selected { get; private set; } = Color.White;

    public Color Inactive { get; private set; } = Color.White;

    public void SetColors(Color normal, Color selected, Color inactive)
    {
        sprite = SceneObject.GetComponent<UiSprite>();
        Normal = normal;
        Selected = selected;
        Inactive = inactive;
        // New colours always start from the normal look, so an owner that had selected the view
        // must select it again.
        ShowNormal();
    }

    public void ShowNormal() => Paint(Normal);

    public void ShowSelected() => Paint(Selected);

    public void ShowInactive() => Paint(Inactive);

    private void Paint(Color color)
    {
        if (sprite is not null) sprite.Color = color;
    }
}
