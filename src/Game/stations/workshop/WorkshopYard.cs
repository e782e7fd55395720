using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Workshop;

/// <summary>Puts the town workshop yard's stations into the island, each with its scene id.</summary>
public static class WorkshopYard
{
    public const string ObjectName = "WorkshopYard";

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        var names = new List<string>(layout.WorkshopSites.Count);
        foreach (var site in layout.WorkshopSites)
        {
            WorkshopObjects.Build(site.Template, root, site.Id, site.Position, site.Yaw);
            names.Add(site.Template);
        }
        if (layout.WorkshopSites.Count == 0)
        {
            Log.Warning("Workshop yard: no town lot to stand on; left out");
            return root;
        }
        var first = layout.WorkshopSites[0].Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Workshop yard placed at ({0:0.0}, {1:0.0}, {2:0.0}): {3}", first.X, first.Y, first.Z, string.Join(", ", names)));
        return root;
    }
}
