namespace Coastborne.Game.Core.Data;

/// <summary>The kinds of resource <see cref="AssetResourcesManager.LoadResource"/> can hand out.</summary>
public enum AssetResourceKind
{
    Text,
    Bytes,
    Texture,
}
