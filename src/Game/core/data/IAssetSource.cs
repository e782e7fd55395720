using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Data;

/// <summary>What the asset manager needs of the engine: object templates, resources and materials by path.</summary>
public interface IAssetSource
{
    bool TemplateExists(string path);

    /// <summary>A new instance at the scene root, or null (already logged) when the template is broken.</summary>
    SceneObject? Instantiate(string path);

    /// <summary>The resource of the asked kind at the path, or null when there is none.</summary>
    object? LoadResource(string path, AssetResourceKind kind);

    Material? LoadMaterial(string path);
}
