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

    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);

    /// <summary>
    /// A material named after its resource file, with the look the file gives ({"color": "#rrggbb"}); one instance
    /// per path, so every surface showing it shares it.
    /// </summary>
    public Material? LoadMaterial(string path)
    {
        if (materials.TryGetValue(path, out var known)) return known;
        if (EngineResources.LoadText(path) is not { } text) return null;
        var material = MaterialFile.Read(Path.GetFileNameWithoutExtension(path), text);
        materials[path] = material;
        return material;
    }
}
