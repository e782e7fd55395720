using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>The colours and build of a rebel's (or a zombie's) box figure.</summary>
public readonly record struct RebelLook(Color32 Shirt, Color32 Apron, Color32 Trousers, Color32 Skin, Color32 Hair, Color32 Shoes, float Build, float HairHeight);

/// <summary>A box figure on the shared humanoid rig's pivots: chest and apron, face and hair, two-coloured limbs.</summary>
public static class RebelFigure
{
    public static HumanoidRig Build(SceneObject parent, RebelLook look)
    {
        var rig = HumanoidRig.BuildPivots(parent, look.Build);
        var torso = rig.Torso!.SceneObject;
        PropParts.Box(torso, "Chest", new Vector3(0f, 0.32f, 0f), new Vector3(0.46f * look.Build, 0.62f, 0.26f * look.Build), look.Shirt, solid: false);
        PropParts.Box(torso, "Apron", new Vector3(0f, 0.2f, 0.14f * look.Build), new Vector3(0.38f * look.Build, 0.52f, 0.02f), look.Apron, solid: false);
        var head = rig.Head!.SceneObject;
        PropParts.Box(head, "Face", new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.3f, 0.26f), look.Skin, solid: false);
        PropParts.Box(head, "Hair", new Vector3(0f, 0.28f + look.HairHeight * 0.5f, -0.02f), new Vector3(0.28f, look.HairHeight, 0.28f), look.Hair, solid: false);
        Limb(rig.LeftArm!, HumanoidRig.ArmLength, 0.12f, look.Shirt, look.Skin);
        Limb(rig.RightArm!, HumanoidRig.ArmLength, 0.12f, look.Shirt, look.Skin);
        Limb(rig.LeftLeg!, HumanoidRig.HipHeight, 0.16f, look.Trousers, look.Shoes);
        Limb(rig.RightLeg!, HumanoidRig.HipHeight, 0.16f, look.Trousers, look.Shoes);
        return rig;
    }

    /// <summary>A limb hanging from its pivot: an upper box and an end box of another colour.</summary>
    private static void Limb(Transform pivot, float length, float thickness, Color32 upper, Color32 end)
    {
        PropParts.Box(pivot.SceneObject, "Upper", new Vector3(0f, -length * 0.4f, 0f), new Vector3(thickness, length * 0.8f, thickness), upper, solid: false);
        PropParts.Box(pivot.SceneObject, "End", new Vector3(0f, -length * 0.9f, 0.02f), new Vector3(thickness * 1.05f, length * 0.2f, thickness * 1.3f), end, solid: false);
    }
}
