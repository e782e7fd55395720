using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.Player.Ui.Effects;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// Builds "PlayerScreenEffectsPanel": a red vignette for the damage flash (four gradients fading in from the edges)
/// and a black full-screen fade, both above the HUD and below the dialogs.
/// </summary>
public static class PlayerScreenEffectsPanelTemplate
{
    public const string Name = PlayerViewUiComponent.ScreenEffectsPanelName;
    public const int EdgeDepth = 260;

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = HudStyle.ScreenEffectsDepth;
        var controller = obj.AddComponent<UiScreenEffectsController>();

        var flashObject = UiBuilder.Object("DamageFlash", obj);
        var flash = flashObject.AddComponent<UiWidget>();
        flash.SetSize(1920, 1080);
        flash.Alpha = 0f;
        Edge(flashObject, "Top", UiAnchorSideOf(1f, -EdgeDepth), UiAnchorSideOf(1f, 0f), 0f);
        Edge(flashObject, "Bottom", UiAnchorSideOf(0f, 0f), UiAnchorSideOf(0f, EdgeDepth), 180f);
        EdgeSide(flashObject, "Left", UiAnchorSideOf(0f, 0f), UiAnchorSideOf(0f, EdgeDepth), 90f);
        EdgeSide(flashObject, "Right", UiAnchorSideOf(1f, -EdgeDepth), UiAnchorSideOf(1f, 0f), -90f);
        controller.WidgetToFade = flash;
        controller.WidgetShowTime = 1.5f;

        var fade = UiBuilder.Sprite(obj, "Fade", UiSpriteLibrary.White, 1920, 1080, 10, null, UiSpriteType.Simple);
        fade.Color = Color.Black with { A = 0f };
        fade.SetAnchor(flashObject);
        fade.SceneObject.SetActive(false);
        controller.FadeSprite = fade;
        return obj;
    }

    private static UiAnchorSide UiAnchorSideOf(float relative, float absolute) => new(relative, absolute);

    /// <summary>A gradient across the full width, from full red at its edge to clear inwards.</summary>
    private static void Edge(SceneObject parent, string name, UiAnchorSide bottom, UiAnchorSide top, float rotation)
    {
        var sprite = HudBuilder.Ui(parent, name, UiSpriteLibrary.GradientVertical, 1920, EdgeDepth, 0, HudStyle.Flash);
        sprite.AnchorTarget = parent;
        sprite.LeftAnchor = new UiAnchorSide(0f, 0f);
        sprite.RightAnchor = new UiAnchorSide(1f, 0f);
        sprite.BottomAnchor = bottom;
        sprite.TopAnchor = top;
        HudBuilder.Rotate(sprite.Transform, rotation);
    }

    /// <summary>The side gradients are the vertical gradient turned a quarter, so their size is set across and kept.</summary>
    private static void EdgeSide(SceneObject parent, string name, UiAnchorSide left, UiAnchorSide right, float rotation)
    {
        var holder = UiBuilder.Object(name, parent);
        var area = holder.AddComponent<UiWidget>();
        area.AnchorTarget = parent;
        area.LeftAnchor = left;
        area.RightAnchor = right;
        area.BottomAnchor = new UiAnchorSide(0f, 0f);
        area.TopAnchor = new UiAnchorSide(1f, 0f);
        area.Alpha = 1f;
        var sprite = HudBuilder.Ui(holder, "Gradient", UiSpriteLibrary.GradientVertical, 1920, EdgeDepth, 0, HudStyle.Flash);
        HudBuilder.Rotate(sprite.Transform, rotation);
        area.SizeChanged += widget => sprite.SetSize(widget.Height, EdgeDepth);
    }
}
