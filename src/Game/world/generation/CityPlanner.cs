/*
 * Fills the caller's street graph and lists with the city: a node at each crossing, the streets
 * between them, the blocks with their lots, and last the city's TownArea. Positions all derive
 * from the street centre lines given by StreetLineX and StreetLineZ, so the plan's bounds must
 * measure Width by Depth for the outer streets to lie just inside them. Ids are drawn along the
 * way, so changing the order of the loops hands them to other objects.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Lays the city out as a grid of streets around rectangular blocks, each block cut into lots facing the streets.</summary>
public sealed class CityPlanner
{
    public const int BlocksX = 5;
    public const int BlocksZ = 4;
    public const float BlockWidth = 84f;
    public const float BlockDepth = 72f;
    public const float StreetWidth = 14f;
    private const float LotWidth = 22f;

    /// <summary>
    /// Streets run round the outside as well, hence one more street than blocks: 5 × 84 + 6 × 14 =
    /// 504 m.
    /// </summary>
    public static float Width => BlocksX * BlockWidth + (BlocksX + 1) * StreetWidth;

    public static float Depth => BlocksZ * BlockDepth + (BlocksZ + 1) * StreetWidth;

    public static void Build(SettlementPlan city, StableIds ids, StreetGraph streets, List<CityBlock> blocks, List<BuildingLot> lots, List<TownArea> towns)
    {
        float y = city.GroundHeight;
        // Graph node index of each crossing, kept so the edges and the TownArea can refer to the
        // nodes.
        var nodeGrid = new int[BlocksX + 1, BlocksZ + 1];
        var cityNodes = new List<int>();
        for (int iz = 0; iz <= BlocksZ; iz++)
        {
            for (int ix = 0; ix <= BlocksX; ix++)
            {
                nodeGrid[ix, iz] = streets.AddNode(ids, new Vector3(StreetLineX(city.Bounds, ix), y, StreetLineZ(city.Bounds, iz)));
                cityNodes.Add(nodeGrid[ix, iz]);
            }
        }

        for (int iz = 0; iz <= BlocksZ; iz++)
        {
            for (int ix = 0; ix <= BlocksX; ix++)
            {
                // Linking only towards higher x and z adds each stretch of street once: 25 along x
                // and 24 along z.
                if (ix < BlocksX) streets.AddEdge(ids, nodeGrid[ix, iz], nodeGrid[ix + 1, iz], StreetKind.CityStreet, StreetWidth);
                if (iz < BlocksZ) streets.AddEdge(ids, nodeGrid[ix, iz], nodeGrid[ix, iz + 1], StreetKind.CityStreet, StreetWidth);
            }
        }

        for (int bz = 0; bz < BlocksZ; bz++)
        {
            for (int bx = 0; bx < BlocksX; bx++)
            {
                // Centre lines are 98 m apart along x; half a street off either side leaves the 84
                // m block.
                var bounds = new LayoutRect(
                    StreetLineX(city.Bounds, bx) + StreetWidth * 0.5f,
                    StreetLineZ(city.Bounds, bz) + StreetWidth * 0.5f,
                    StreetLineX(city.Bounds, bx + 1) - StreetWidth * 0.5f,
                    StreetLineZ(city.Bounds, bz + 1) - StreetWidth * 0.5f);
                string blockId = ids.Next(LayoutTemplates.CityBlock);
                // Integer division picks block (2, 2). CityServiceLots derives its block from the
                // same constants, one step lower in z, so the two must stay in line.
                bool isPark = bx == BlocksX / 2 && bz == BlocksZ / 2;
                var lotIds = new List<string>();
                if (!isPark) CutLots(ids, blockId, bounds, y, lots, lotIds);
                blocks.Add(new CityBlock(blockId, bounds, y, isPark, lotIds));
            }
        }

        // Added to an empty list, the city becomes entry 0, where IslandGenerator looks for it.
        towns.Add(new TownArea(city.Id, TownKind.City, city.Bounds, y, cityNodes));
    }

    /// <summary>Two rows of lots along the block's long side, each row facing its own street.</summary>
    private static void CutLots(StableIds ids, string blockId, LayoutRect block, float y, List<BuildingLot> lots, List<string> lotIds)
    {
        bool alongX = block.Width >= block.Depth;
        float length = alongX ? block.Width : block.Depth;
        // The count is rounded first and the length then shared out, so lots fill the block
        // without a gap: 84 / 22 gives 4 lots of 21 m.
        int count = Math.Max(1, (int)MathF.Round(length / LotWidth));
        float lotLength = length / count;
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < count; i++)
            {
                LayoutRect bounds;
                float yaw;
                if (alongX)
                {
                    float minX = block.MinX + i * lotLength;
                    float midZ = block.Center.Y;
                    bounds = row == 0 ? new LayoutRect(minX, block.MinZ, minX + lotLength, midZ) : new LayoutRect(minX, midZ, minX + lotLength, block.MaxZ);
                    // The row at low z faces down the z axis (180), the other up it (0, the value
                    // CityServiceLots uses as its park-facing yaw).
                    yaw = row == 0 ? 180f : 0f;
                }
                else
                {
                    float minZ = block.MinZ + i * lotLength;
                    float midX = block.Center.X;
                    bounds = row == 0 ? new LayoutRect(block.MinX, minZ, midX, minZ + lotLength) : new LayoutRect(midX, minZ, block.MaxX, minZ + lotLength);
                    yaw = row == 0 ? 270f : 90f;
                }

                var lot = new BuildingLot(ids.Next(LayoutTemplates.BuildingLot), blockId, bounds, y, yaw);
                lots.Add(lot);
                lotIds.Add(lot.Id);
            }
        }
    }

    private static float StreetLineX(LayoutRect bounds, int index) => bounds.MinX + StreetWidth * 0.5f + index * (BlockWidth + StreetWidth);

    private static float StreetLineZ(LayoutRect bounds, int index) => bounds.MinZ + StreetWidth * 0.5f + index * (BlockDepth + StreetWidth);
}
