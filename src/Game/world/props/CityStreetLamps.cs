/*
 * Walks the city's street nodes in their given order and sets a lamp beside each until the limit
 * is reached.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Props;

/// <summary>Street lamps on the pavement corners of the city's first crossings, lit from evening to morning.</summary>
public static class CityStreetLamps
{
    public const string ObjectName = "CityStreetLamps";
    public const int Count = 6;
    private const float PavementInset = 0.8f;

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        var streets = layout.Streets;
        int placed = 0;
        foreach (int nodeIndex in layout.City.StreetNodes)
        {
            // Count is an upper limit: a city with fewer usable nodes gets fewer lamps.
            if (placed == Count) break;
            var edges = streets.EdgesOf(nodeIndex);
            if (edges.Count == 0) continue;
            // Half the first street's width plus the inset, so a width of 6 gives 3.8 along both X
            // and Z.
            float reach = streets.Edges[edges[0]].Width * 0.5f + PavementInset;
            var node = streets.Nodes[nodeIndex].Position;
            // Raised only after the check for streets, so skipped nodes leave no gap and the ids
            // run from 1.
            placed++;
            LampObjects.StreetLamp(root, $"{LampObjects.StreetLampTemplate}@{placed}", node + new Vector3(reach, 0f, reach));
        }
        return root;
    }
}
