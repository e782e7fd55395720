using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>The flat picture of a map icon: a sprite of the map icons atlas, sized in map units and keeping the sprite's aspect.</summary>
public sealed class SpriteObjectCreator : Component
{
    public const string EmptySpriteMessage = "spriteName Null value on SpriteObjectCreator SetIcon";

    private UiSprite? sprite;

    /// <summary>The picture's size in map units after the sprite's aspect is kept.</summary>
    public Vector2 QuadSize { get; private set; }

    public UiSprite? Sprite => sprite;

    public bool IsShown => sprite is { Enabled: true };

    public void SetIcon(string spriteName, Vector2 size, bool lit = false)
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Log.Error(EmptySpriteMessage);
            return;
        }
        var atlas = MapPictures.Icons();
        sprite ??= SceneObject.GetComponent<UiSprite>() ?? SceneObject.AddComponent<UiSprite>();
        sprite.Atlas = atlas;
        if (!atlas.HasSprite(spriteName))
        {
            Log.Error($"Map icon sprite \"{spriteName}\" is not in {atlas.Name}");
            spriteName = MapIconsAtlas.Empty;
        }
        sprite.SpriteName = spriteName;
        var data = atlas.GetSprite(spriteName)!;
        QuadSize = KeepAspect(size, data.Width, data.Height);
        sprite.SetSize(Math.Max(1, (int)MathF.Round(QuadSize.X * GlobalMapView.MetresPerMapUnit)), Math.Max(1, (int)MathF.Round(QuadSize.Y * GlobalMapView.MetresPerMapUnit)));
    }

    /// <summary>A wide sprite keeps the width, a tall or square one the height.</summary>
    public static Vector2 KeepAspect(Vector2 size, int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return size;
        return pixelHeight < pixelWidth
            ? new Vector2(size.X, size.X / pixelWidth * pixelHeight)
            : new Vector2(size.Y / pixelHeight * pixelWidth, size.Y);
    }

    public void Show()
    {
        if (sprite is not null) sprite.Enabled = true;
    }

    public void Hide()
    {
        if (sprite is not null) sprite.Enabled = false;
    }
}
