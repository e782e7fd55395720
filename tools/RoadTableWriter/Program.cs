using System.Text.Json;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World.Island;

// Bakes the island's roads and writes both graphs to the road table the game checks its own bake against.
// Usage: RoadTableWriter <content/tables folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RoadTableWriter <content/tables folder>");
    return 2;
}

var bake = RoadNetworkBaker.Bake(IslandLayouts.PlayerBigIsland);
string path = Path.Combine(Path.GetFullPath(args[0]), RoadGraphTable.FileName);
using (var document = JsonDocument.Parse(RoadGraphTable.Write(bake).ToString()))
    File.WriteAllText(path, JsonSerializer.Serialize(document.RootElement, new JsonSerializerOptions { WriteIndented = true }) + "\n");
Console.WriteLine($"RoadTableWriter: {bake.VehicleGraph.Length} vehicle and {bake.PedestrianGraph.Length} pedestrian nodes written to {path}");
return 0;
