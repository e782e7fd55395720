using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Workshop;

/// <summary>Puts the town workshop yard's stations into the island, each with its scene id.</summary>
public static class WorkshopYard
{
    public const string ObjectName = "WorkshopYard";
    public const string TerminalId = TeleportObjects.Template + "@3";
    public const int TerminalTeleportId = 3;
    public const float ArrivalShortOfBench = 2.2f;

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        var names = new List<string>(layout.WorkshopSites.Count);
        var logic = root.AddComponent<WorkshopYardLevelLogic>();
        foreach (var site in layout.WorkshopSites)
        {
            logic.Stations.Add(WorkshopObjects.Build(site.Template, root, site.Id, site.Position, site.Yaw));
            names.Add(site.Template);
        }
        if (layout.WorkshopSites.Count == 0)
        {
            Log.Warning("Workshop yard: no town lot to stand on; left out");
            return root;
        }
        PlaceTerminal(root, layout);
        var first = layout.WorkshopSites[0].Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Workshop yard placed at ({0:0.0}, {1:0.0}, {2:0.0}): {3}", first.X, first.Y, first.Z, string.Join(", ", names)));
        return root;
    }

    /// <summary>
    /// The yard's safe-house terminal: a jump from the camp's lands the player, still facing the way he started, just
    /// short of the repairbench; the terminal stands to his left.
    /// </summary>
    private static void PlaceTerminal(SceneObject root, IslandLayout layout)
    {
        var bench = layout.WorkshopSites.FirstOrDefault(site => site.Template == WorkshopObjects.Repairbench);
        if (bench is null) return;
        var arrival = bench.Position - Direction(layout.HutYaw) * ArrivalShortOfBench;
        float yaw = layout.HutYaw + 90f;
        TeleportObjects.Terminal(root, TerminalId, arrival - Direction(yaw) * TeleportObjects.ArrivalDistance, yaw, TerminalTeleportId);
    }

    private static Vector3 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }
}
