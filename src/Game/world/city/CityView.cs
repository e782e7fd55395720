using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.City;

/// <summary>Builds what people made: streets and roads, city pavements, buildings and the railway.</summary>
public static class CityView
{
    public const string ObjectName = "Settlements";

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        var material = WorldMaterials.Lit("Settlements");

        var streets = new MeshData();
        StreetMeshes.AddStreets(streets, layout.Streets);
        MeshPieces.AddRenderer(root, "Streets", streets, material);

        var pavements = new MeshData();
        StreetMeshes.AddBlocks(pavements, layout.Blocks);
        MeshPieces.AddRenderer(root, "Pavements", pavements, material);

        // The buildings round the park are entities of their own, with windows and rooms.
        BuildingLodSwitcher.Build(root, layout.Buildings.Where(b => !Coastborne.Game.Stations.City.DetailedCityBuildings.IsDetailed(layout, b)).ToList(), material);

        var railway = new MeshData();
        RailwayMeshes.Add(railway, layout.Railway);
        MeshPieces.AddRenderer(root, "Railway", railway, material);
        return root;
    }
}
