using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.App;

/// <summary>The first scene until the real start-up lands: a lit ground with a few boxes and a slowly circling camera.</summary>
internal sealed class PlaceholderBoot : IFrameRoot
{
    private const float OrbitRadius = 14f;
    private const float OrbitSpeed = 0.15f;

    private SceneObject? cameraObject;
    private float angle;

    public void Start()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        sun.AddComponent<DirectionalLight>().Color = new Color(1f, 0.96f, 0.88f);

        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.AddComponent<MeshRenderer>().Mesh = MeshGenerator.Box(new Vector3(1f, 0.2f, 1f), new Color32(112, 160, 92));

        var palette = new[] { new Color32(214, 142, 92), new Color32(96, 148, 196), new Color32(230, 206, 120), new Color32(186, 110, 130) };
        for (int i = 0; i < palette.Length; i++)
        {
            var box = new SceneObject($"Box {i + 1}");
            box.Transform.Position = new Vector3(-6f + i * 4f, 1.1f + i * 0.4f, (i % 2) * 3f - 1.5f);
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.5f, 0f, 0f);
            box.AddComponent<MeshRenderer>().Mesh = MeshGenerator.Box(new Vector3(2f, 2f + i * 0.8f, 2f), palette[i]);
        }

        cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = new Color(0.55f, 0.74f, 0.9f);
        camera.FogEnabled = true;
        camera.FogStart = 20f;
        camera.FogEnd = 90f;
        camera.FogColor = camera.ClearColor;
        PlaceCamera();
    }

    public void OnFrame(float deltaTime)
    {
        angle += deltaTime * OrbitSpeed;
        PlaceCamera();
    }

    public void OnFixedStep(float step)
    {
    }

    private void PlaceCamera()
    {
        if (cameraObject is null) return;
        cameraObject.Transform.Position = new Vector3(MathF.Sin(angle) * OrbitRadius, 6f, -MathF.Cos(angle) * OrbitRadius);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
    }
}
