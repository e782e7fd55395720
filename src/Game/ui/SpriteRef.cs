using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Ui;

/// <summary>Where a sprite key's picture lives: a sprite name inside an atlas.</summary>
public sealed class SpriteRef
{
    public SpriteRef(string spriteName, string atlasName)
    {
        SpriteName = spriteName;
        AtlasName = atlasName;
    }

    public SpriteRef(JsonNode entry) : this(entry.GetString("sprite_name", string.Empty), entry.GetString("atlas_name", string.Empty))
    {
    }

    public string SpriteName { get; }

    public string AtlasName { get; }

    public string GetSpriteName() => SpriteName;

    public string GetAtlasName() => AtlasName;
}
