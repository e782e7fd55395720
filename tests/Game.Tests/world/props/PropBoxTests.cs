/*
 * Checks the physics body behind PropParts.Box by casting rays at two equal boxes, one made under
 * an active object and one under an inactive template. The template's box must not block until it
 * is switched on, and must then have its full size and a single body.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.World.Props;

/// <summary>A prop's box blocks at the size it was given, whether it is made in the open or inside a switched-off template.</summary>
public sealed class PropBoxTests : WorldEngineTest
{
    public PropBoxTests() => PhysicsSystem.ResetForTests();

    [Fact]
    public void ABox_BlocksAtItsOwnSize_FromTheMomentItIsSwitchedOn()
    {
        var open = new SceneObject("Open");
        PropParts.Box(open, "Part", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), new Color32(200, 200, 200, 255));
        var template = new SceneObject("Template");
        template.Transform.Position = new Vector3(20f, 0f, 0f);
        template.SetActive(false);
        PropParts.Box(template, "Part", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), new Color32(200, 200, 200, 255));

        // The box is 2 m by 4 m about the origin, so its faces lie at x = 1 and z = 2.
        Assert.Equal(1f, HitFrom(new Vector3(5f, 0.5f, 0f), -Vector3.UnitX).X, 2);
        Assert.Equal(2f, HitFrom(new Vector3(0f, 0.5f, 5f), -Vector3.UnitZ).Z, 2);
        // The ray reaches x = 20.5, past the face at x = 21, so a miss means that no box is there.
        Assert.False(PhysicsSystem.World.Raycast(new Vector3(25f, 0.5f, 0f), -Vector3.UnitX, 4.5f, out _), "a switched-off template's box blocked");

        template.SetActive(true);

        Assert.Equal(21f, HitFrom(new Vector3(25f, 0.5f, 0f), -Vector3.UnitX).X, 2);
        Assert.Single(PhysicsSystem.World.Bodies, body => ReferenceEquals(body.Owner, template.FindChild("Part")));
    }

    private static Vector3 HitFrom(Vector3 origin, Vector3 direction)
    {
        Assert.True(PhysicsSystem.World.Raycast(origin, direction, 10f, out var hit), $"nothing hit from {origin}");
        return hit.Point;
    }
}
