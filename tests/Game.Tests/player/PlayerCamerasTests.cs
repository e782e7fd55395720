/*
 * Checks the player's view in a running scene: water effects, fog, zoom, the jolt of a hit, and
 * keeping the eye out of walls and ceilings. Water changes are published on the event bus, and
 * frames are then run so that camera settings and fades can follow. Tests that read the final eye
 * position or fog call NotifyBeforeRender first, as those are worked out just before drawing. The
 * clearance tests then probe a sphere around the eye, as large as the near plane's reach.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Cameras;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Ui.Effects;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Mover;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerCamerasTests : PlayerEngineTest
{
    [Fact]
    public void Diving_NarrowsTheViewAndBlurs_SurfacingFadesTheBlurOutOverTwoSeconds()
    {
        var cameras = StandingCameras();
        var fx = cameras.PlayerCameraFxController!;

        Water(PlayerInWaterState.UnderWater);
        RunSeconds(0.1f);
        Assert.Equal(PlayerCameraMode.Underwater, cameras.CurrentSettings.Mode);
        Assert.Equal(20f, cameras.PlayerCamera!.FarClip);
        Assert.Equal((true, 3.2f), (fx.BlurOn, fx.BlurSize));

        Water(PlayerInWaterState.Swimming);
        RunSeconds(1f);
        Assert.True(fx.BlurOn);
        // Halfway through the two-second fade a blur of 3.2 should be down to about 1.6.
        Assert.InRange(fx.BlurSize, 1.3f, 1.9f);
        RunSeconds(1.1f);
        Assert.False(fx.BlurOn);

        // Diving again just after surfacing must bring back the full blur and not leave the fade
        // running. No frame runs in between, so the blur has to react to the message itself.
        Water(PlayerInWaterState.UnderWater);
        Water(PlayerInWaterState.Swimming);
        Water(PlayerInWaterState.UnderWater);
        Assert.Equal((true, 3.2f), (fx.BlurOn, fx.BlurSize));
    }

    [Fact]
    public void ViewDistanceSetUnderWater_WaitsForTheSurface()
    {
        var cameras = StandingCameras();
        Water(PlayerInWaterState.UnderWater);
        cameras.SetViewDistance(190f);
        RunSeconds(0.05f);
        // The new distance is held back: under water the far clip stays at 20.
        Assert.Equal(20f, cameras.PlayerCamera!.FarClip);

        Water(PlayerInWaterState.Ground);
        RunSeconds(0.05f);

        var camera = cameras.PlayerCamera;
        // Fog starts at 80% of the view distance, 0.8 × 190 = 152, and ends at the far clip.
        Assert.Equal((190f, 152f, 190f), (camera.FarClip, camera.FogStart, camera.FogEnd));
        // The height lies 38% of the way from 20 down to 15, which is 18.1.
        Assert.Equal(20f + (15f - 20f) * 0.38f, cameras.FogHeight, 4);
    }

    [Fact]
    public void TheCamerasFog_ComesFromItsFogEffect_AboveAndUnderWater()
    {
        var cameras = StandingCameras();
        var camera = cameras.PlayerCamera!;
        var fog = camera.SceneObject.GetComponent<GlobalFog>()!;
        cameras.SetViewDistance(190f);
        RunSeconds(0.05f);
        // Brings the camera's own fog values up to date with the effect, which the comparisons
        // below rely on.
        camera.NotifyBeforeRender();
        Assert.Same(cameras.Fog, fog);
        Assert.Equal((152f, 190f), (fog._startDistance, fog._endDistance));
        Assert.Equal((FogMode.Linear, true), (camera.FogMode, camera.HeightFog));
        Assert.Equal((fog._startDistance, fog._endDistance), (camera.FogStart, camera.FogEnd));
        Assert.Equal(cameras.FogHeight, fog.FogMaterial!.GetVector(GlobalFog.HeightParameter).X);

        Water(PlayerInWaterState.UnderWater);
        RunSeconds(0.05f);
        camera.NotifyBeforeRender();
        Assert.Equal((GlobalFogMode.ExponentialSquared, false), (fog._fogMode, fog._heightFog));
        Assert.Equal((FogMode.ExponentialSquared, false, 20f), (camera.FogMode, camera.HeightFog, camera.FogEnd));
        // Distance fog only: the shader's second pass.
        Assert.Equal(1, fog.Render(camera));
    }

    [Fact]
    public void ResetZoom_WithoutATween_RestoresTheDefaults()
    {
        var cameras = StandingCameras();
        cameras.PlayerCamera!.FieldOfView = 30f;
        cameras.CamerasRotationRoot!.LocalPosition = Vector3.Zero;
        // No frame runs before the checks, so the reset has to take effect at once.
        cameras.ResetZoom();
        Assert.Equal(60f, cameras.PlayerCamera.FieldOfView);
        Assert.Equal(new Vector3(0f, 1.7f, 0f), cameras.CamerasRotationRoot.LocalPosition);
    }

    [Fact]
    public void TheTemplatesScreenEffects_AreReady_AndAHitJoltsTheViewBackToRest()
    {
        var cameras = StandingCameras();
        Assert.NotNull(cameras.ScreenEffects);
        Assert.NotNull(cameras.GetBulletTracer());
        var view = cameras.PlayerCamera!.Transform;

        cameras.SceneObject.GetComponent<PlayerViewController>()!.TakeDamage(5f);
        float lowest = 0f;
        // The callback runs before each frame and so sees the result of the one before. Keeping
        // the minimum catches the dip whichever frame it falls in.
        RunSeconds(0.2f, () => lowest = MathF.Min(lowest, view.LocalPosition.Y));
        RunSeconds(0.5f);

        Assert.True(lowest < -0.02f, $"the view dipped only to {lowest}");
        Assert.Equal(0f, view.LocalPosition.Y, 3);
        Assert.False(cameras.CameraShake!._isShaking);
    }

    [Theory]
    [InlineData(false, 1.83f)]
    [InlineData(true, 0.93f)]
    public void UnderALowCeiling_TheEyeComesDownUntilTheNearPlaneIsClear_AndGoesBackUpInTheOpen(bool crouched, float ceilingHeight)
    {
        var cameras = StandingCameras();
        var player = cameras.SceneObject;
        // The crouch key is not used here, so the body and the cameras are each told to crouch.
        player.GetComponent<CharacterPhysicsMover>()!.SetCrouched(crouched);
        cameras.SetCrouched(crouched);
        var camera = cameras.PlayerCamera!;
        float reach = CameraClearance.NearPlaneReach(camera.NearClip, camera.FieldOfView, camera.Aspect);
        RunSeconds(0.2f);
        camera.NotifyBeforeRender();
        var rest = camera.Transform.Position;

        // The block is 0.2 thick and placed by its top face, so its underside is at ceilingHeight.
        var ceiling = Block(new Vector3(0f, ceilingHeight + 0.2f, 0f), new Vector3(4f, 0.2f, 4f));
        // Guards the test itself: if the resting eye were already clear, the checks below would
        // prove nothing.
        Assert.True(Solid(rest, reach), "the eye at rest should reach into the ceiling");
        RunSeconds(0.1f);
        camera.NotifyBeforeRender();
        var under = camera.Transform.Position;
        Assert.False(Solid(under, reach), $"the near plane at {under} cuts into the ceiling");
        Assert.InRange(rest.Y - under.Y, 0.01f, 0.3f);
        // The eye may only move down, so x and z must match exactly.
        Assert.Equal((rest.X, rest.Z), (under.X, under.Z));

        ceiling.Destroy();
        RunSeconds(0.1f);
        camera.NotifyBeforeRender();
        Assert.Equal(rest.Y, camera.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void AWallBuiltOverThePlayer_PushesTheBodyAside_AndTheEyeStaysOutOfIt(float wallOffset)
    {
        var cameras = StandingCameras();
        var camera = cameras.PlayerCamera!;
        float reach = CameraClearance.NearPlaneReach(camera.NearClip, camera.FieldOfView, camera.Aspect);
        // The wall stands from the ground up to 2.6 and its near face is at wallOffset - 0.1. With
        // an offset of 0.25 that face is at x = 0.15, inside the player's body.
        Block(new Vector3(wallOffset, 2.6f, 0f), new Vector3(0.2f, 2.6f, 4f));

        // The first physics steps push the body out; from then on the view never enters the wall.
        RunSeconds(0.1f);
        RunSeconds(0.5f, () =>
        {
            camera.NotifyBeforeRender();
            Assert.False(Solid(camera.Transform.Position, reach), $"the near plane at {camera.Transform.Position} is in the wall");
        });
        var feet = cameras.Transform.Position;
        // The feet must end more than 0.25 m from the near face, so beyond x = -0.1 for an offset
        // of 0.25. The height check after it rules out being pushed up or down instead.
        Assert.True(feet.X < wallOffset - 0.1f - 0.25f, $"the body at {feet} was not pushed aside");
        Assert.InRange(feet.Y, -0.05f, 0.05f);
    }

    /// <summary>
    /// The walls span -0.1 to 0.1, 0 to 0.2 and -0.35 to 0.25 in x, so the player at x = 0 starts
    /// inside the wall or right on its face.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(-0.05f, 0.6f)]
    public void AWallBuiltThroughTheBodysMiddle_KeepsTheEyeOutOfIt_FromTheFirstFrame(float wallOffset, float thickness)
    {
        var cameras = StandingCameras();
        var camera = cameras.PlayerCamera!;
        float reach = CameraClearance.NearPlaneReach(camera.NearClip, camera.FieldOfView, camera.Aspect);
        camera.NotifyBeforeRender();
        float restHeight = camera.Transform.Position.Y;
        Block(new Vector3(wallOffset, 2.6f, 0f), new Vector3(thickness, 2.6f, 4f));

        // Drawn before the next physics step, while the body still stands in the wall: the eye steps out beside it
        // at its own height, where the body is about to be pushed.
        camera.NotifyBeforeRender();
        var first = camera.Transform.Position;
        Assert.False(Solid(first, reach), $"the first frame's near plane at {first} is in the wall");
        Assert.Equal(restHeight, first.Y, 2);
        RunSeconds(0.5f, () =>
        {
            camera.NotifyBeforeRender();
            Assert.False(Solid(camera.Transform.Position, reach), $"the near plane at {camera.Transform.Position} is in the wall");
        });
    }

    /// <summary>
    /// Leaves the player's own body out of the query, since the eye sits close to it and would
    /// otherwise report a hit. Triggers are ignored too, as they do not block the view.
    /// </summary>
    private static bool Solid(Vector3 eye, float reach) =>
        PhysicsSystem.World.CheckSphere(eye, reach, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore,
            PlayerGlobalEntityLink.Current is null ? null : FindPlayerBody());

    private static PhysicsBody? FindPlayerBody() =>
        Coastborne.Engine.Scene.SceneManager.FindFirst<PlayerViewController>()?.GetComponent<RigidBodyComponent>()?.Body;

    private PlayerViewCamerasComponent StandingCameras()
    {
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        // Gives the player twelve frames to drop the last 5 cm and come to rest.
        RunSeconds(0.2f);
        return player.Cameras!;
    }

    private static void Water(PlayerInWaterState state) => EventBus.Instance.Publish(Topic.PlayerWaterStateUpdate, "PlayerWaterStateUpdate", state);
}
