using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Templates;

/// <summary>
/// Builds objects from checked template nodes. Each tree is built inactive and switched on when complete, so
/// Awake and OnEnable see every component with its values set.
/// </summary>
internal static class TemplateInstantiator
{
    /// <summary>Deeper nesting of templates means a template that contains itself.</summary>
    private const int MaxTemplateNesting = 16;

    public static SceneObject Instantiate(TemplateNode node, string source, SceneObject? parent)
    {
        var sceneObject = BuildInactive(node, source, parent, 0, out bool active);
        sceneObject.SetActive(active);
        return sceneObject;
    }

    public static void InstantiateRoots(IReadOnlyList<TemplateNode> nodes, string source)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            var sceneObject = Instantiate(nodes[i], source, parent: null);
            if (nodes[i].SurvivesSceneLoad == true) sceneObject.SurvivesSceneLoad = true;
        }
    }

    private static SceneObject BuildInactive(TemplateNode node, string source, SceneObject? parent, int nesting, out bool active)
    {
        bool templateActive = true;
        var sceneObject = node.TemplatePath is null
            ? new SceneObject(node.Name, parent, activeSelf: false)
            : BuildNested(node, source, parent, nesting, out templateActive);
        try
        {
            if (node.Name is not null) sceneObject.Name = node.Name;

            var transform = sceneObject.Transform;
            if (node.Position is { } position) transform.LocalPosition = position;
            if (node.EulerRotation is { } rotation) transform.LocalEulerAngles = rotation;
            if (node.Scale is { } scale) transform.LocalScale = scale;
            if (node.Layer is { } layer) sceneObject.Layer = layer;

            for (int i = 0; i < node.Components.Count; i++)
            {
                var entry = node.Components[i];
                var component = sceneObject.AddComponent(entry.Type);
                for (int m = 0; m < entry.Members.Count; m++) entry.Members[m].Apply(component, source);
            }
            for (int i = 0; i < node.Children.Count; i++)
            {
                var child = BuildInactive(node.Children[i], source, sceneObject, nesting, out bool childActive);
                child.SetActive(childActive);
            }
        }
        catch
        {
            // A half-built tree would linger inactive in the scene; the error already says what failed.
            sceneObject.DestroyImmediate();
            throw;
        }
        active = node.Active ?? templateActive;
        return sceneObject;
    }

    private static SceneObject BuildNested(TemplateNode node, string source, SceneObject? parent, int nesting, out bool active)
    {
        if (nesting >= MaxTemplateNesting)
            throw TemplateException.At(source, $"{node.JsonPath}.template", $"templates nested deeper than {MaxTemplateNesting} at \"{node.TemplatePath}\" (does a template contain itself?)");
        var resolved = TemplateRegistry.Resolve(node.TemplatePath!, source, $"{node.JsonPath}.template");
        if (resolved.Node is not null) return BuildInactive(resolved.Node, resolved.Source, parent, nesting + 1, out active);

        // A code-built template comes out active; it is switched off until the surrounding tree is complete.
        var built = resolved.Builder!();
        active = built.ActiveSelf;
        built.SetActive(false);
        built.Transform.SetParent(parent?.Transform, keepWorldPose: false);
        return built;
    }
}
