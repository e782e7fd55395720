/*
 * Assembles scene objects and components into ready interface parts. Object is the base step,
 * Sprite and Label add one visible widget to it, and the button and list methods combine these
 * into larger controls. Depths are passed in by the caller, and the composite controls stack their
 * layers upward from there or use fixed values. Nothing is kept between calls, so the caller holds
 * on to whatever is returned.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Game.Ui.Templates;

/// <summary>Small steps for building UI templates in code: objects, sprites, labels and buttons in the house style.</summary>
public static class UiBuilder
{
    /// <summary>
    /// The position is local to the parent, so moving a parent carries along what was built under
    /// it.
    /// </summary>
    public static SceneObject Object(string name, SceneObject? parent, float x = 0f, float y = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>A sprite of the interface atlas, coloured from the scheme key when one is given.</summary>
    public static UiSprite Sprite(SceneObject parent, string name, string spriteName, int width, int height, int depth,
        string? colorKey = null, UiSpriteType type = UiSpriteType.Sliced, float x = 0f, float y = 0f)
    {
        var obj = Object(name, parent, x, y);
        var sprite = obj.AddComponent<UiSprite>();
        sprite.Atlas = UiAtlasLibrary.Get(UiSpriteLibrary.AtlasName);
        sprite.SpriteName = spriteName;
        sprite.Type = type;
        sprite.SetSize(width, height);
        sprite.Depth = depth;
        // Without a key no setter is added, so the colour scheme does not touch the sprite and it
        // keeps its own colour.
        if (colorKey is not null) obj.AddComponent<UiColorSchemeSetter>().WidgetType = colorKey;
        return sprite;
    }

    /// <summary>
    /// Unlike Sprite, a label gets a scheme setter by default, with the primary text colour.
    /// </summary>
    public static UiLabel Label(SceneObject parent, string name, string text, int size, int width, int height, int depth,
        string colorKey = UiStyle.TextPrimary, UiTextAlignment alignment = UiTextAlignment.Left, float x = 0f, float y = 0f)
    {
        var obj = Object(name, parent, x, y);
        var label = obj.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.SetSize(width, height);
        label.Depth = depth;
        label.Alignment = alignment;
        obj.AddComponent<UiColorSchemeSetter>().WidgetType = colorKey;
        return label;
    }

    /// <summary>A label showing the localised text of a key, following language changes.</summary>
    public static UiLabel LocalizedLabel(SceneObject parent, string name, string key, int size, int width, int height, int depth,
        string colorKey = UiStyle.TextPrimary, UiTextAlignment alignment = UiTextAlignment.Left, float x = 0f, float y = 0f)
    {
        // The text starts empty because UiLocalize fills it from the key.
        var label = Label(parent, name, string.Empty, size, width, height, depth, colorKey, alignment, x, y);
        label.SceneObject.AddComponent<UiLocalize>().Key = key;
        return label;
    }

    /// <summary>
    /// A rounded button with a centred caption, hover and pressed looks and a hit area; the button's object is returned
    /// with a <see cref="UiBackgroundAndLabelButton"/> holding its parts.
    /// </summary>
    public static UiBackgroundAndLabelButton Button(SceneObject? parent, string name, string captionKey, int width, int depth,
        string colorKey = UiStyle.SafeAction, float x = 0f, float y = 0f)
    {
        var obj = Object(name, parent, x, y);
        var frame = obj.AddComponent<UiWidget>();
        // The width is the caller's, but the height is fixed by the style, so all buttons built
        // here are equally tall.
        frame.SetSize(width, UiStyle.ButtonHeight);
        frame.Alpha = 1f;
        obj.AddComponent<UiCollider>();
        var background = Sprite(obj, "Background", UiSpriteLibrary.Button, width, UiStyle.ButtonHeight, depth, colorKey);
        // The veil lies between background and caption: with depth 10 the layers are 10, 11 and
        // 12, so a button takes up three depths. It has no colour key and starts invisible at
        // alpha 0.
        var veil = Sprite(obj, "Veil", UiSpriteLibrary.Button, width, UiStyle.ButtonHeight, depth + 1);
        veil.Alpha = 0f;
        // The caption is narrower than the button by a gap on both sides, which keeps long text
        // off the rounded edges.
        var label = LocalizedLabel(obj, "Label", captionKey, UiStyle.BodySize, width - 2 * UiStyle.Gap, UiStyle.ButtonHeight - UiStyle.Gap, depth + 2,
            alignment: UiTextAlignment.Center);
        // The highlight works on the veil alone, so the background keeps its scheme colour during
        // hover and press.
        obj.AddComponent<UiButtonHighlight>().Veil = veil;
        var button = obj.AddComponent<UiBackgroundAndLabelButton>();
        button.BackgroundSprite = background;
        button.MainLabel = label;
        return button;
    }

    /// <summary>A square button showing a glyph of the interface atlas.</summary>
    public static SceneObject IconButton(SceneObject parent, string name, string glyph, int size, int depth, string colorKey, float x, float y)
    {
        var obj = Object(name, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(size, size);
        obj.AddComponent<UiCollider>();
        Sprite(obj, "Background", UiSpriteLibrary.Button, size, size, depth, colorKey);
        var veil = Sprite(obj, "Veil", UiSpriteLibrary.Button, size, size, depth + 1);
        veil.Alpha = 0f;
        // The glyph takes five eighths of the button, in whole numbers: size 64 gives 40, and size
        // 50 gives 250 / 8 = 31. Simple replaces the default sliced type so the glyph is drawn as
        // one piece.
        Sprite(obj, "Glyph", glyph, size * 5 / 8, size * 5 / 8, depth + 2, UiStyle.TextPrimary, UiSpriteType.Simple);
        obj.AddComponent<UiButtonHighlight>().Veil = veil;
        return obj;
    }

    /// <summary>
    /// A clipped vertical list of pooled rows on a track-coloured backdrop, with its scroll bar to the right; the
    /// list's object carries the scroll view, its "Content" child the list wrapper.
    /// </summary>
    public static (UiScrollView ScrollView, UiScrollBar ScrollBar, EndlessScrollListWrapper Wrapper) EndlessList(SceneObject parent, string name,
        float x, float y, int width, int height, int panelDepth, float cellHeight)
    {
        // The backdrop is a child of the parent and not of the list, so the list's clipping does
        // not cut it; it is 16 units larger than the list in each dimension, leaving a rim.
        Sprite(parent, name + "Background", UiSpriteLibrary.Panel, width + 16, height + 16, 3, UiStyle.SliderTrack, x: x, y: y);
        var listObject = Object(name, parent, x, y);
        var panel = listObject.AddComponent<UiPanel>();
        // The list has a panel of its own, because clipping is set per panel and must reach the
        // rows without affecting the rest of the parent.
        panel.Depth = panelDepth;
        panel.Clipping = true;
        panel.BaseClipSize = new Vector2(width, height);
        var scrollView = listObject.AddComponent<UiScrollView>();
        scrollView.Movement = UiScrollMovement.Vertical;
        var content = Object("Content", listObject);
        var wrapper = content.AddComponent<EndlessScrollListWrapper>();
        wrapper.Direction = ScrollDirection.Vertical;
        wrapper.Origin = ContentOrigin.Start;
        // One cell per line, as wide as the list, makes each row fill the full width.
        wrapper.MaxPerLine = 1;
        wrapper.CellWidth = width;
        wrapper.CellHeight = cellHeight;

        // Half the width plus 20 puts the bar just past the right edge: a list 400 wide at x 0 has
        // its bar at x 220. Dividing by 2f keeps the half unit of an odd width.
        var barObject = Object("ScrollBar", parent, x + width / 2f + 20, y);
        // The bar's widget is 60 wide although the track drawn in it is only 8, leaving room to
        // grab it.
        barObject.AddComponent<UiWidget>().SetSize(60, height);
        barObject.AddComponent<UiCollider>();
        Sprite(barObject, "Track", UiSpriteLibrary.Bar, 8, height, 3, UiStyle.SliderTrack);
        var thumb = Sprite(barObject, "Thumb", UiSpriteLibrary.Bar, 8, 120, 4, UiStyle.Accent);
        var bar = barObject.AddComponent<UiScrollBar>();
        bar.Direction = UiSliderDirection.Vertical;
        bar.ThumbWidget = thumb;
        // Bar and scroll view refer to each other, so both links have to be set: dragging the bar
        // moves the list, and scrolling the list moves the thumb.
        bar.ScrollView = scrollView;
        scrollView.VerticalScrollBar = bar;
        return (scrollView, bar, wrapper);
    }
}
