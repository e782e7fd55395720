using Coastborne.Engine.Services;

namespace Coastborne.Engine.Templates;

/// <summary>The component types templates name.</summary>
public static class TemplateTypes
{
    /// <summary>Indexes the loaded assemblies' component types on a worker; a template read meanwhile waits for it.</summary>
    public static Task IndexAhead() => Task.Run(() =>
    {
        try
        {
            ComponentTypeIndex.Prepare();
        }
        catch (Exception exception)
        {
            // The first template read indexes them again and reports what is wrong with its file.
            Log.Exception(exception, "Indexing the component types ahead failed");
        }
    });
}
