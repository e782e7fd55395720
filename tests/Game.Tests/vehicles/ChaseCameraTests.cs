/*
 * Steps the chase camera by hand after a bare scene object, so no car is involved. The constructor
 * hangs a camera under a view object, turns mouse look off, fixes the draw distance and starts
 * following a point at height 50. Run moves that point and steps the camera in turn, and tests
 * read the side it is on, its distance and its lift over the ground.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Cameras;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The chase camera following a bare point: the swing while reversing, a wall between it and the car, a hollow, the far plane.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class ChaseCameraTests : IDisposable
{
    private const float Dt = 0.02f;
    private readonly SceneObject target;
    private readonly PlayerCarCameraViewComponent chase;

    public ChaseCameraTests()
    {
        CarRig.ResetAll();
        target = new SceneObject("CameraPoint");
        target.Transform.Position = new Vector3(0f, 50f, 0f);
        var view = new SceneObject("View");
        var camera = new SceneObject("Camera", view).AddComponent<Camera>();
        chase = view.AddComponent<PlayerCarCameraViewComponent>();
        // The camera and settings are in place before OnAttach and FollowPoint, so both calls
        // already work with them.
        chase._mainCamera = camera;
        chase.MouseLook = false;
        chase.DrawDistanceFactor = static () => 1f;
        chase.OnAttach();
        chase.FollowPoint(target.Transform, null);
    }

    public void Dispose() => CarRig.ResetAll();

    private void Run(float seconds, Vector3 velocity)
    {
        // Rounding guards against a float quotient just under a whole number, where a plain cast
        // would lose a step.
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++)
        {
            // The target has no body, so its speed shows itself just as a change of position
            // between two steps.
            target.Transform.Position += velocity * Dt;
            chase.Step(Dt);
        }
    }

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(0.5f, true)]
    public void ReversingFasterThanAMetreASecond_SwingsTheCameraToTheFront(float speed, bool staysBehind)
    {
        Assert.True(chase.IsBehind);
        Run(1f, -Vector3.UnitZ * speed);
        Assert.Equal(staysBehind, chase.IsBehind);
    }

    [Fact]
    public void AWallBehindPullsTheCameraInFrontOfIt_AndItEasesBackOutAtTwoAndAHalfMetresASecond()
    {
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, 50f, -3f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(20f, 20f, 0.2f)));
        chase.Step(Dt);
        // The wall's centre is 3 behind and its near face 0.1 closer; the swept sphere stops its
        // own radius short of that. The camera is then expected about 0.4 nearer still.
        float swept = 3f - 0.1f - chase._cameraSpherecastRadius;
        Assert.InRange(chase.CurrentDistance, swept - 0.4f - 0.1f, swept - 0.4f + 0.05f);

        PhysicsSystem.World.RemoveBody(wall);
        float before = chase.CurrentDistance;
        Run(0.4f, Vector3.Zero);
        // Easing out at 2.5 m/s for 0.4 s gives 1 metre. The 3 s that follow would cover 7.5, more
        // than enough to arrive at the resting distance of 7 and stop there.
        Assert.Equal(before + 1f, chase.CurrentDistance, 1);
        Run(3f, Vector3.Zero);
        Assert.Equal(7f, chase.CurrentDistance, 3);
    }

    [Fact]
    public void InAHollowTheCameraRisesUpToTwoMetresAboveTheGround_AndSettlesAgainOnceClear()
    {
        // 26 samples at a spacing of 4 span 100 metres from -50 to 50, so the flat ground lies 1.5
        // above the target and the camera is below it wherever it stands.
        var heights = new float[26 * 26];
        Array.Fill(heights, 51.5f);
        PhysicsSystem.World.AddTerrain(new TerrainHeightfield(-50f, -50f, 4f, 26, 26, heights), PhysicsMaterial.Default);
        target.Transform.Position = new Vector3(0f, 50f, 0f);
        Run(0.5f, Vector3.Zero);
        // The lift grows by 2 m/s: 1 after half a second, then held at 2 although another full
        // second passes.
        Assert.Equal(1f, chase.TerrainLift, 2);
        Run(1f, Vector3.Zero);
        Assert.Equal(2f, chase.TerrainLift, 3);
        // The height is made of the ground at 51.5, a clearance of 0.2 and the full lift of 2,
        // together 53.7.
        Assert.Equal(51.5f + 0.2f + 2f, chase._mainCamera!.Transform.Position.Y, 2);

        target.Transform.Position = new Vector3(0f, 60f, 0f);
        // With the target well above the ground the lift shrinks at the same rate, from 2 to 1 in
        // half a second.
        Run(0.5f, Vector3.Zero);
        Assert.Equal(1f, chase.TerrainLift, 2);
    }

    /// <summary>
    /// The far plane runs in a straight line from 50 to 500: a factor of 0.3 gives 50 + 0.3 * 450 =
    /// 185.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(0.3f, 185f)]
    [InlineData(1f, 500f)]
    public void TheFarPlaneFollowsTheDrawDistance(float factor, float far) => Assert.Equal(far, PlayerCarCameraViewComponent.FarPlane(factor), 3);
}
