using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>
/// Puts the arcade machines into the island: one against the right wall of the landing hut's front room, one
/// in the cafe left of its door, each facing into its room and clear of the way in.
/// </summary>
public static class ArcadePlacement
{
    public const string ObjectName = "ArcadeMachines";
    public const string HutMachineId = ArcadeMachineObjects.Template + "@1";
    public const string CafeMachineId = ArcadeMachineObjects.Template + "@2";

    /// <summary>
    /// In the hut's frame: the right wall's inner face is at x 2.9, the front wall at z −3; the cabinet begins
    /// 1.4 m in, where the open front door's leaf ends.
    /// </summary>
    public static readonly Vector3 HutSpot = new(2.9f - ArcadeMachineObjects.DepthSize * 0.5f - 0.02f, 0.1f, -3f + 1.4f + ArcadeMachineObjects.Width * 0.5f + 0.04f);

    /// <summary>In the cafe's frame: the door is in the front wall at z 4, x −1…1; the machine stands left of it, looking in.</summary>
    public static readonly Vector3 CafeSpot = new(2.6f, 0.1f, 4f - 0.125f - ArcadeMachineObjects.DepthSize * 0.5f - 0.05f);

    public static void Build(SceneObject parent, IslandLayout layout, ShopPoints? cafe)
    {
        var root = new SceneObject(ObjectName, parent);
        var logic = root.AddComponent<ArcadeMachinesLevelLogic>();
        var hut = Frame(layout.HutPad, layout.HutYaw);
        var hutMachine = ArcadeMachineObjects.Cabinet(root, HutMachineId, Vector3.Transform(HutSpot, hut), layout.HutYaw - 90f);
        logic.Machines.Add(hutMachine);
        logic.CoinMachine = hutMachine;
        if (cafe is not null)
            logic.Machines.Add(ArcadeMachineObjects.Cabinet(root, CafeMachineId, Vector3.Transform(CafeSpot, Frame(cafe.Position, cafe.Yaw)), cafe.Yaw + 180f));
        Log.Info($"Arcade machines placed: {logic.Machines.Count}");
    }

    private static Matrix4x4 Frame(Vector3 position, float yawDegrees) =>
        Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f))) * Matrix4x4.CreateTranslation(position);
}
