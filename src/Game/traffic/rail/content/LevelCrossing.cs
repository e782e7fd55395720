/*
 * Works out where the road meets the rails, then builds a post on each side of the line and a
 * controller to work them. The crossing point is projected onto the rail path, and the horizontal
 * rail direction found there fixes both posts' places and facing. Build hands the controller the
 * train, that direction and two lamp lists, and returns it to the caller. The lamps start
 * inactive, so a crossing just built is dark.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>The landing road's level crossing: a post with two red lamps on each approach, and the controller that works them.</summary>
public static class LevelCrossing
{
    private const float PostHeight = 2.6f;
    private static readonly Material RedLamp = new("CrossingLampRed") { Color = new Color(1f, 0.1f, 0.05f), ShaderName = Material.UnlitShader };
    private static readonly Mesh LampMesh = MeshGenerator.Box(new Vector3(0.28f, 0.28f, 0.05f), new Color32(255, 255, 255));

    public static RailwayCrossingController Build(SceneObject parent, LandingRoad road, IReadOnlyList<PathPointData> path, Transform train)
    {
        float along = RailPathBuilder.Project(path, road.Crossing, out var onLine);
        RailPathBuilder.PointAt(path, along, out var railDir);
        // The slope is dropped before normalising, so the offsets below are true horizontal
        // metres. The rail must have a horizontal part, since a zero vector normalises to NaN.
        var flatRail = Vector3.Normalize(new Vector3(railDir.X, 0f, railDir.Z));
        var across = new Vector3(flatRail.Z, 0f, -flatRail.X);
        var holder = new SceneObject("LevelCrossing", parent);
        holder.Transform.Position = onLine;
        var crossing = holder.AddComponent<RailwayCrossingController>();
        crossing.Train = train;
        crossing.RailDirection = new Vector2(flatRail.X, flatRail.Z);
        // Half the road plus a 1.2 m verge: a 6 m road puts each post 4.2 m from the road's
        // middle.
        float beside = road.Width * 0.5f + 1.2f;
        foreach (float approach in new[] { -1f, 1f })
        {
            // On the right of each approach, facing the traffic that comes towards the rails.
            var at = onLine + across * (approach * 4f) + flatRail * (approach * beside);
            var post = new SceneObject("CrossingPost", holder);
            post.Transform.Position = at;
            // The post's forward points away from the rails, so parts at positive local z face
            // arriving traffic.
            post.Transform.Rotation = EulerAngles.LookRotation(across * approach, Vector3.UnitY);
            PropParts.Box(post, "Post", new Vector3(0f, PostHeight * 0.5f, 0f), new Vector3(0.14f, PostHeight, 0.14f), new Color32(230, 230, 230), solid: false);
            PropParts.Box(post, "Cross", new Vector3(0f, PostHeight + 0.3f, 0f), new Vector3(1.2f, 0.18f, 0.04f), new Color32(220, 40, 30), solid: false);
            PropParts.Box(post, "Board", new Vector3(0f, PostHeight - 0.3f, 0f), new Vector3(0.9f, 0.4f, 0.06f), new Color32(30, 30, 30), solid: false);
            // Each list gets one lamp from each post, so the two lists can be switched as separate
            // groups. At z 0.05 a lamp stands proud of the board, whose face is at 0.03.
            crossing.LampsA.Add(Lamp(post, new Vector3(-0.3f, PostHeight - 0.3f, 0.05f)));
            crossing.LampsB.Add(Lamp(post, new Vector3(0.3f, PostHeight - 0.3f, 0.05f)));
        }
        return crossing;
    }

    private static SceneObject Lamp(SceneObject post, Vector3 local)
    {
        var lamp = new SceneObject("Lamp", post);
        lamp.Transform.LocalPosition = local;
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = LampMesh;
        renderer.SharedMaterial = RedLamp;
        renderer.CastShadows = false;
        lamp.SetActive(false);
        return lamp;
    }
}
