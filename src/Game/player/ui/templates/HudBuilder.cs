using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>Steps for building the HUD in code: corner groups anchored to the screen, cards, labels, round buttons.</summary>
public static class HudBuilder
{
    /// <summary>A group of the given size held at a screen corner or edge middle, the margin away from the edges.</summary>
    public static SceneObject Anchored(SceneObject parent, string name, UiPivot corner, int width, int height, float marginX = HudStyle.Margin, float marginY = HudStyle.Margin)
    {
        var obj = UiBuilder.Object(name, parent);
        var widget = obj.AddComponent<UiWidget>();
        widget.SetSize(width, height);
        var at = corner.Offset();
        float left = at.X switch { 0f => marginX, 1f => -marginX - width, _ => -width / 2f };
        float bottom = at.Y switch { 0f => marginY, 1f => -marginY - height, _ => -height / 2f };
        widget.AnchorTarget = parent;
        widget.LeftAnchor = new UiAnchorSide(at.X, left);
        widget.RightAnchor = new UiAnchorSide(at.X, left + width);
        widget.BottomAnchor = new UiAnchorSide(at.Y, bottom);
        widget.TopAnchor = new UiAnchorSide(at.Y, bottom + height);
        return obj;
    }

    /// <summary>A widget covering the whole of the parent's rectangle.</summary>
    public static UiWidget Stretched(UiWidget widget, SceneObject target)
    {
        widget.SetAnchor(target);
        return widget;
    }

    public static UiSprite Card(SceneObject parent, string name, int width, int height, int depth, float x = 0f, float y = 0f)
    {
        var card = Ui(parent, name, UiSpriteLibrary.Panel, width, height, depth, HudStyle.Card, UiSpriteType.Sliced, x, y);
        Ui(card.SceneObject, "Edge", UiSpriteLibrary.PanelFrame, width, height, depth + 1, HudStyle.CardEdge, UiSpriteType.Sliced);
        return card;
    }

    public static UiSprite Ui(SceneObject parent, string name, string spriteName, int width, int height, int depth, Color color,
        UiSpriteType type = UiSpriteType.Simple, float x = 0f, float y = 0f)
    {
        var sprite = UiBuilder.Sprite(parent, name, spriteName, width, height, depth, null, type, x, y);
        sprite.Color = color;
        return sprite;
    }

    public static UiSprite ItemIcon(SceneObject parent, string name, string spriteName, int size, int depth, float x = 0f, float y = 0f)
    {
        var sprite = UiBuilder.Sprite(parent, name, ItemIconHelper.DefaultSpriteName, size, size, depth, null, UiSpriteType.Simple, x, y);
        sprite.Atlas = UiAtlasLibrary.Get(ItemIconHelper.DefaultAtlasName);
        sprite.SpriteName = spriteName;
        return sprite;
    }

    /// <summary>A bar: a track and a filled sprite over it, returned.</summary>
    public static UiSprite Bar(SceneObject parent, string name, int width, int height, int depth, Color color, float x = 0f, float y = 0f)
    {
        Ui(parent, name + "Track", UiSpriteLibrary.Bar, width, height, depth, HudStyle.BarTrack, UiSpriteType.Sliced, x, y);
        var fill = Ui(parent, name, UiSpriteLibrary.Bar, width, height, depth + 1, color, UiSpriteType.Filled, x, y);
        fill.FillDirection = UiFillDirection.Horizontal;
        return fill;
    }

    /// <summary>White text with its own colour, not the scheme's: the HUD stays white over any scheme.</summary>
    public static UiLabel Text(SceneObject parent, string name, string text, int size, int width, int height, int depth,
        UiTextAlignment alignment = UiTextAlignment.Left, float x = 0f, float y = 0f, Color? color = null)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        var label = obj.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.SetSize(width, height);
        label.Depth = depth;
        label.Alignment = alignment;
        label.Multiline = false;
        label.Color = color ?? HudStyle.Text;
        return label;
    }

    public static UiLabel LocalizedText(SceneObject parent, string name, string key, int size, int width, int height, int depth,
        UiTextAlignment alignment = UiTextAlignment.Center, float x = 0f, float y = 0f)
    {
        var label = Text(parent, name, string.Empty, size, width, height, depth, alignment, x, y);
        label.SceneObject.AddComponent<UiLocalize>().Key = key;
        return label;
    }

    public const int RoundCaptionHeight = 32;

    /// <summary>
    /// How wide a round button's caption may be: the chord of the ring's inside at the caption box's top and bottom,
    /// less a margin, so a long word (a translation of USE) shrinks instead of running onto the ring.
    /// </summary>
    public static int RoundCaptionWidth(int size)
    {
        float inside = size * 0.5f * UiSpriteLibrary.RingInnerRadius;
        float half = RoundCaptionHeight * 0.5f;
        return (int)(2f * MathF.Sqrt(inside * inside - half * half)) - 8;
    }

    /// <summary>
    /// A round HUD button: a dark face with a light ring, a caption or glyph, a fill for timed actions, and on
    /// the desktop a small badge with its key. The button's object carries the hit area and a <see cref="ButtonController"/>.
    /// </summary>
    public static ButtonController RoundButton(SceneObject parent, string name, int size, int depth, float x, float y,
        string? captionKey = null, string? glyph = null, string? keyHint = null)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(size, size);
        obj.AddComponent<UiCollider>();
        var face = Ui(obj, "Face", UiSpriteLibrary.Circle, size, size, depth, HudStyle.ButtonFace);
        var fill = Ui(obj, "Fill", UiSpriteLibrary.Circle, size, size, depth + 1, HudStyle.Fill, UiSpriteType.Filled);
        // The fill rises from the bottom as the action runs.
        fill.FillDirection = UiFillDirection.Vertical;
        fill.FillAmount = 0f;
        Ui(obj, "Ring", UiSpriteLibrary.Ring, size, size, depth + 2, HudStyle.ButtonRing);
        var veil = Ui(obj, "Veil", UiSpriteLibrary.Circle, size, size, depth + 3, new Color(1f, 1f, 1f, 0f));
        obj.AddComponent<Engine.Ui.Controls.UiButtonHighlight>().Veil = veil;
        UiLabel? caption = null;
        if (glyph is not null) Ui(obj, "Glyph", glyph, size / 2, size / 2, depth + 4, HudStyle.Text);
        else if (captionKey is not null) caption = LocalizedText(obj, "Caption", captionKey, size >= HudStyle.ButtonSize ? HudStyle.CaptionSize : 18, RoundCaptionWidth(size), RoundCaptionHeight, depth + 4);
        if (keyHint is not null) KeyBadge(obj, keyHint, depth + 5, -size / 2f - 4f, size / 2f - 2f);
        var controller = obj.AddComponent<ButtonController>();
        controller.BackgroundSprite = face;
        controller.FillSprite = fill;
        controller.Label = caption;
        return controller;
    }

    /// <summary>The keyboard key of a button, in a small rounded badge at its corner.</summary>
    public static void KeyBadge(SceneObject parent, string key, int depth, float x, float y)
    {
        int width = Math.Max(HudStyle.KeyBadgeSize, 18 + 12 * key.Length);
        var badge = Ui(parent, "KeyHint", UiSpriteLibrary.Button, width, HudStyle.KeyBadgeSize - 6, depth, new Color(0.97f, 0.97f, 0.97f, 0.92f),
            UiSpriteType.Sliced, x, y);
        Text(badge.SceneObject, "Key", key, HudStyle.KeyHintSize, width - 6, HudStyle.KeyBadgeSize - 8, depth + 1, UiTextAlignment.Center,
            color: new Color(0.08f, 0.1f, 0.13f));
        badge.SceneObject.AddComponent<HudKeyHint>();
    }
}
