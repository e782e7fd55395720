using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>Puts the picture of a sprite key of "SpritesData.json" on a sprite.</summary>
public static class UiSpriteKeys
{
    public const string NotFoundPrefix = "SpriteData key NOT FOUND ";

    /// <summary>False (logged) when the key is unknown; the sprite then keeps what it showed.</summary>
    public static bool Apply(UiSprite sprite, string spriteKey)
    {
        var manager = SpriteAtlasManager.Instance;
        if (!manager.GetSpriteRefs().TryGetValue(spriteKey, out var spriteRef))
        {
            Log.Error(NotFoundPrefix + spriteKey);
            return false;
        }
        var atlas = manager.GetAtlas(spriteRef.AtlasName);
        if (atlas is null) return false;
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteRef.SpriteName;
        return true;
    }
}
