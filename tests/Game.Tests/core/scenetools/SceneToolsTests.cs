/*
 * Runs scene components through whole engine frames and checks what they leave behind: taps, pans
 * and zooms on a top-down camera, view-cone detection, per-camera fog, ragdoll switching and
 * objects woken at start. Each input test gets its camera from MapCamera, then steps time with
 * Frame, which feeds one frame of mouse input, or Frames, which runs idle ones. Waiting is
 * therefore counted in frames of FrameTime, not in real time. The other tests build small object
 * trees and either call the component directly or let frames run its routine.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.SceneTools;

namespace Coastborne.Game.Tests.Core.SceneTools;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the tests share
/// the static InputDevices state.
/// </summary>
[Collection(EngineSceneCollection.Name)]
public sealed class SceneToolsTests : EngineSceneTest
{
    private const float FrameTime = 0.02f;

    private readonly FrameDriver frames = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with reset devices. Dispose
    /// resets them again, so a button left down can't reach a later test.
    /// </summary>
    public SceneToolsTests() => InputDevices.Reset();

    public override void Dispose()
    {
        InputDevices.Reset();
        base.Dispose();
    }

    [Fact]
    public void MouseTap_FiresAfterTheInterval_AtTheReleasePosition()
    {
        var (control, _) = MapCamera();
        var taps = new List<Vector2>();
        control.OnTapAction = taps.Add;

        Frame(m => { m.MoveTo(new Vector2(300, 200)); m.SetButton(MouseButton.Left, true); });
        Frame(m => m.SetButton(MouseButton.Left, false));
        // Three idle frames are 0.06 s after the release, too early for a tap; the five below
        // bring the wait to 0.16 s, by when it must have fired. The delay leaves room for a second
        // tap to turn the pair into a double tap.
        Frames(3);
        Assert.Empty(taps);
        Frames(5);

        Assert.Equal([new Vector2(300, 200)], taps);
    }

    [Fact]
    public void TwoQuickTapsOnOneSpot_FireOneDoubleTapAndNoTap()
    {
        var (control, _) = MapCamera();
        int singles = 0, doubles = 0;
        control.OnTapAction = _ => singles++;
        control.OnDoubleTapAction = _ => doubles++;

        for (int tap = 0; tap < 2; tap++)
        {
            Frame(m => { m.MoveTo(new Vector2(300, 200)); m.SetButton(MouseButton.Left, true); });
            Frame(m => m.SetButton(MouseButton.Left, false));
        }
        // 0.4 s is well past the tap delay, so a single tap still pending from either click would
        // have been counted by now.
        Frames(20);

        Assert.Equal((0, 1), (singles, doubles));
    }

    [Fact]
    public void MouseDrag_PansWithoutATap_GlidesAfterRelease_AndStaysInBounds()
    {
        var (control, camera) = MapCamera();
        int taps = 0;
        control.OnTapAction = _ => taps++;

        Frame(m => { m.MoveTo(new Vector2(640, 360)); m.SetButton(MouseButton.Left, true); });
        Frame(m => m.MoveTo(new Vector2(600, 360)));
        Frame(m => m.MoveTo(new Vector2(560, 360)));
        float atRelease = camera.Transform.Position.X;
        Frame(m => m.SetButton(MouseButton.Left, false));
        Frames(10);
        float gliding = camera.Transform.Position.X;
        // Two seconds let the glide die out. The ten frames after it must then leave X exactly
        // equal, not merely close.
        Frames(100);

        float settled = camera.Transform.Position.X;
        Frames(10);

        Assert.True(atRelease > 0f, "dragging left moves the view right");
        Assert.True(gliding > atRelease, "the camera glides on after release");
        Assert.Equal(settled, camera.Transform.Position.X);
        Assert.Equal(0, taps);

        // Each round drags 640 pixels left and 360 along the other screen axis, always pushing the
        // same way, until X and Z both stop exactly at their limit of 10.
        for (int i = 0; i < 40; i++)
        {
            Frame(m => { m.MoveTo(new Vector2(640, 360)); m.SetButton(MouseButton.Left, true); });
            Frame(m => m.MoveTo(new Vector2(0, 720)));
            Frame(m => m.SetButton(MouseButton.Left, false));
        }
        Assert.Equal(10f, camera.Transform.Position.X);
        Assert.Equal(10f, camera.Transform.Position.Z);
    }

    [Fact]
    public void Wheel_ZoomsWithinTheHeightBounds()
    {
        var (_, camera) = MapCamera();

        Frame(m => m.AddWheel(4f));
        // A wheel step of 4 moves the camera from -680 to -682. Twenty more such steps would pass
        // -690, and twenty back would pass -675, so both later values show the clamp.
        Assert.Equal(-682f, camera.Transform.Position.Y, 3);
        for (int i = 0; i < 20; i++) Frame(m => m.AddWheel(4f));
        Assert.Equal(-690f, camera.Transform.Position.Y);
        for (int i = 0; i < 20; i++) Frame(m => m.AddWheel(-4f));

        Assert.Equal(-675f, camera.Transform.Position.Y);
    }

    /// <summary>
    /// A view angle of 90 reaches 45 degrees to each side, so 44 is inside and 46 outside. The
    /// distance of 10 lies within the radius of 20, which leaves the angle to decide.
    /// </summary>
    [Theory]
    [InlineData(44f, true)]
    [InlineData(46f, false)]
    public void FieldOfView_DetectsInsideTheCone(float degreesOff, bool detected)
    {
        var view = new SceneObject("Guard").AddComponent<FieldOfView>();
        view.ViewAngle = 90f;
        view.ViewRadius = 20f;
        var target = new Target(degreesOff, 10f);
        view.Targets.Add(target);

        view.UpdateDetections();

        Assert.Equal(detected, view.DetectedTargetsList.Contains(target.GetTransform()));
    }

    [Fact]
    public void FieldOfView_DropsATargetThatLeft_AtTheNextRoutineUpdate()
    {
        var view = new SceneObject("Guard").AddComponent<FieldOfView>();
        view.ViewAngle = 60f;
        view.ViewRadius = 20f;
        var target = new Target(0f, 10f);
        view.Targets.Add(target);
        Frames(15);
        Assert.Single(view.DetectedTargetsList);

        // Straight ahead but 30 away, beyond the radius of 20. The list changes only when the
        // component's own routine runs again, hence the 15 frames.
        target.GetTransform().Position = new Vector3(0f, 0f, 30f);
        Frames(15);

        Assert.Empty(view.DetectedTargetsList);
    }

    [Fact]
    public void CameraFogLayer_OwnFogWhileDrawing_ThenTheOldFogBack()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.FogEnabled = false;
        camera.FogEnd = 900f;
        var layer = camera.SceneObject.AddComponent<CameraFogLayer>();
        layer.FogStartDistance = 5f;
        layer.FogEndDistance = 50f;

        // The before and after notices are raised by hand, so the borrowed fog can be inspected
        // between them without drawing anything.
        camera.NotifyBeforeRender();
        Assert.True(camera.FogEnabled);
        Assert.Equal((5f, 50f), (camera.FogStart, camera.FogEnd));
        camera.NotifyAfterRender();

        Assert.False(camera.FogEnabled);
        Assert.Equal(900f, camera.FogEnd);
    }

    [Fact]
    public void Ragdoll_SwitchesOnlyOnChange()
    {
        var character = new SceneObject("Npc");
        // Init needs a component to switch on and off; only its Enabled flag matters here, so a
        // FieldOfView will do.
        var animator = character.AddComponent<FieldOfView>();
        var arm = new SceneObject("Arm", character).AddComponent<RigidBodyComponent>();
        var ragdoll = character.AddComponent<RagdollHelper>();
        ragdoll.Init(animator, null);
        Assert.True(arm.IsKinematic);

        ragdoll.DisableRagdoll();
        Assert.True(animator.Enabled);
        ragdoll.EnableRagdoll();
        // Set by hand while the ragdoll is already on: if the second EnableRagdoll repeated its
        // work, this flag would be turned off again.
        animator.Enabled = true;
        ragdoll.EnableRagdoll();

        Assert.True(ragdoll.IsRagdoll);
        Assert.False(arm.IsKinematic);
        Assert.True(animator.Enabled, "a second switch does nothing");
        ragdoll.DisableRagdoll();
        Assert.True(arm.IsKinematic);
    }

    [Fact]
    public void Enabler_SwitchesOnMarkedObjectsBelowIt_WhenItStarts()
    {
        var root = new SceneObject("Shop");
        root.AddComponent<EnablerObjectsOnStart>();
        var sign = new SceneObject("Sign", root);
        sign.AddComponent<EnableObjectOnStartMarker>();
        // Both children are inactive before the first frame, so the enabler has to find the marker
        // on an object that isn't running.
        sign.SetActive(false);
        var other = new SceneObject("Other", root);
        other.SetActive(false);

        Frames(1);

        Assert.True(sign.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    private static (ControlTopDownCameraByTouch Control, Camera Camera) MapCamera()
    {
        var cameraObject = new SceneObject("MapCamera");
        cameraObject.Transform.Position = new Vector3(0f, -680f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        return (cameraObject.AddComponent<ControlTopDownCameraByTouch>(), camera);
    }

    /// <summary>
    /// BeginFrame must come before the input, so that the changes belong to the frame that RunFrame
    /// then processes.
    /// </summary>
    private void Frame(Action<MouseState> input)
    {
        InputDevices.State.BeginFrame();
        input(InputDevices.State.Mouse);
        frames.RunFrame(FrameTime);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame(static _ => { });
    }

    private sealed class Target : IFieldOfViewTarget
    {
        private readonly Transform transform;

        public Target(float degreesOff, float distance)
        {
            float radians = degreesOff * MathF.PI / 180f;
            transform = new SceneObject("Target").Transform;
            // The angle is measured from +Z towards +X: 0 degrees at distance 10 gives (0, 0, 10),
            // straight ahead of an unrotated viewer at the origin.
            transform.Position = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * distance;
        }

        public Transform GetTransform() => transform;
    }
}
