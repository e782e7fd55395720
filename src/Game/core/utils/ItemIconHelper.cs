using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Core.Utils;

/// <summary>Item icons: sprite keys of the tables resolved through the sprite table to an atlas and a sprite.</summary>
public static class ItemIconHelper
{
    public const string DefaultSpriteName = "Item_Default";
    public const string DefaultAtlasName = "ItemsIconsAtlas";
    public const string KeyNotFoundMessage = "SpriteData key NOT FOUND ";

    private static SpriteRef? defaultSprite;

    public static SpriteRef DefaultSprite => defaultSprite ??= new SpriteRef(DefaultSpriteName, DefaultAtlasName);

    /// <summary>The key's entry of the sprite table; the default icon for an empty key or (logged) an unknown one.</summary>
    public static SpriteRef FindSpriteRef(string? key)
    {
        if (string.IsNullOrEmpty(key)) return DefaultSprite;
        if (SpriteAtlasManager.Instance.GetSpriteRefs().TryGetValue(key, out var sprite)) return sprite;
        Log.Error(KeyNotFoundMessage + key);
        return DefaultSprite;
    }

    public static void SetItemSprite(UiSprite widget, string? key)
    {
        var sprite = FindSpriteRef(key);
        widget.Atlas = SpriteAtlasManager.Instance.GetAtlas(sprite.AtlasName);
        widget.SpriteName = sprite.SpriteName;
    }

    /// <summary>The key's sprite name; no text (logged) for a key not in the table.</summary>
    public static string GetSpriteName(string key)
    {
        if (SpriteAtlasManager.Instance.GetSpriteRefs().TryGetValue(key, out var sprite)) return sprite.SpriteName;
        Log.Error(KeyNotFoundMessage + key);
        return string.Empty;
    }

    /// <summary>
    /// Sizes the widget to its sprite's aspect at the given height, then narrows it to maxWidth (when above 0)
    /// keeping the aspect. A widget without a sprite keeps its size: there is no aspect to follow.
    /// </summary>
    public static void FitSpriteSize(UiSprite widget, int height, int maxWidth)
    {
        widget.MakePixelPerfect();
        int oldWidth = widget.Width;
        int oldHeight = widget.Height;
        if (oldHeight <= 0) return;
        int width = (int)((long)oldWidth * height / oldHeight);
        if (maxWidth > 0 && width > maxWidth)
        {
            height = (int)((long)height * maxWidth / width);
            width = maxWidth;
        }
        widget.SetSize(width, height);
    }
}
