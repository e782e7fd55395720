using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;

namespace Coastborne.Game.Ui;

/// <summary>UI templates by short name: the object template "ui/{name}", a builder or a JSON file.</summary>
public static class UiTemplates
{
    public const string Folder = "ui/";
    public const string NotExistSuffix = " not exist in path";

    public static string PathOf(string name) => Folder + name;

    public static void Register(string name, Func<SceneObject> builder) => TemplateRegistry.Register(PathOf(name), builder);

    public static bool Exists(string name) => TemplateRegistry.Exists(PathOf(name));

    /// <summary>A new instance under the parent, or none (logged) when the template is missing or broken.</summary>
    public static SceneObject? InstantiateChild(string name, SceneObject? parent)
    {
        if (!Exists(name))
        {
            Log.Error(name + NotExistSuffix);
            return null;
        }
        try
        {
            return TemplateRegistry.Instantiate(PathOf(name), parent);
        }
        catch (TemplateException)
        {
            return null;
        }
    }

    /// <summary>A new instance's component of type T; the instance is destroyed (and logged) when it has none.</summary>
    public static T? InstantiateView<T>(string name, SceneObject? parent) where T : class
    {
        var instance = InstantiateChild(name, parent);
        if (instance is null) return null;
        if (instance.GetComponent<T>() is { } view) return view;
        Log.Error($"UI template \"{name}\" has no {typeof(T).Name}");
        instance.Destroy();
        return null;
    }
}
