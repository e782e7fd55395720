using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using EngineResources = Coastborne.Engine.Resources.Resources;

namespace Coastborne.Game.Core.Data;

/// <summary>The engine's template registry and resource folder.</summary>
public sealed class EngineAssetSource : IAssetSource
{
    public bool TemplateExists(string path) => TemplateRegistry.Exists(path);

    public SceneObject? Instantiate(string path)
    {
        try
        {
            return TemplateRegistry.Instantiate(path);
        }
        catch (TemplateException)
        {
            // The registry has logged the template's fault with its file and path.
            return null;
        }
    }

    public object? LoadResource(string path, AssetResourceKind kind)
    {
        if (!EngineResources.Exists(path) && kind != AssetResourceKind.Texture) return null;
        return kind switch
        {
            AssetResourceKind.Text => EngineResources.LoadText(path),
            AssetResourceKind.Bytes => EngineResources.LoadBytes(path),
            _ => EngineResources.LoadTexture(path),
        };
    }

    /// <summary>A material named after its resource file; the renderer reads its look from the resource.</summary>
    public Material? LoadMaterial(string path) =>
        EngineResources.Exists(path) ? new Material(Path.GetFileNameWithoutExtension(path)) : null;
}
