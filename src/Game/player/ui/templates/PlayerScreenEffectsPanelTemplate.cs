using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Game.Player.Ui.Effects;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// Builds "PlayerScreenEffectsPanel": a red tint over the whole screen for the damage flash, darker along the top
/// edge, and a black full-screen fade, both above the HUD and below the dialogs.
/// </summary>
public static class PlayerScreenEffectsPanelTemplate
{
    public const string Name = PlayerViewUiComponent.ScreenEffectsPanelName;
    public const int EdgeDepth = 300;

    /// <summary>The tint's share of the flash alpha: at the flash's peak of 0.5 a seventh of the screen's colour is red.</summary>
    public const float TintStrength = 0.3f;

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = HudStyle.ScreenEffectsDepth;
        var controller = obj.AddComponent<UiScreenEffectsController>();

        var flashObject = UiBuilder.Object("DamageFlash", obj);
        var flash = flashObject.AddComponent<UiWidget>();
        flash.SetSize(1920, 1080);
        flash.Alpha = 0f;
        var tint = HudBuilder.Stretched(HudBuilder.Ui(flashObject, "Tint", UiSpriteLibrary.White, 1920, 1080, 0, HudStyle.Flash with { A = TintStrength }), flashObject);
        tint.Depth = 0;
        var edge = HudBuilder.Ui(flashObject, "TopEdge", UiSpriteLibrary.GradientVertical, 1920, EdgeDepth, 1, HudStyle.Flash);
        edge.AnchorTarget = flashObject;
        edge.LeftAnchor = new UiAnchorSide(0f, 0f);
        edge.RightAnchor = new UiAnchorSide(1f, 0f);
        edge.BottomAnchor = new UiAnchorSide(1f, -EdgeDepth);
        edge.TopAnchor = new UiAnchorSide(1f, 0f);
        controller.WidgetToFade = flash;
        controller.WidgetShowTime = 1.5f;

        var fade = HudBuilder.Stretched(HudBuilder.Ui(obj, "Fade", UiSpriteLibrary.White, 1920, 1080, 10, Color.Black with { A = 0f }), flashObject);
        fade.SceneObject.SetActive(false);
        controller.FadeSprite = fade;
        return obj;
    }
}
