using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;

namespace Coastborne.Game.World.Weather;

/// <summary>The "Rain" object: a wide emitter of falling streaks that the weather keeps above the player.</summary>
public static class RainTemplate
{
    public const string Path = "Rain";

    /// <summary>Drops per unit of the weather's particle rate: full rain (rate 25) is a curtain of 2,500 drops a second.</summary>
    public const float DropDensity = 100f;
    public const float FallSpeed = 16f;
    public const float DropLifetime = 2f;
    public const float AreaRadius = 24f;

    public static void Register()
    {
        if (!TemplateRegistry.Exists(Path)) TemplateRegistry.Register(Path, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("Rain");
        var emitter = new SceneObject("RainDrops", root);
        // The cone's axis is the object's forward: turned to point straight down.
        emitter.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var drops = emitter.AddComponent<ParticleSystem>();
        drops.PlayOnEnable = false;
        drops.Loop = true;
        drops.EmissionRate = 0f;
        drops.StartLifetime = DropLifetime;
        drops.StartSpeed = FallSpeed;
        drops.StartSize = 0.04f;
        drops.SpreadAngle = 4f;
        drops.ShapeRadius = AreaRadius;
        drops.MaxParticles = (int)(25f * DropDensity * DropLifetime * 1.1f);
        drops.VelocityStretch = 0.04f;
        drops.StartColor = new Color(0.85f, 0.88f, 0.95f, 0.7f);
        drops.EndColor = new Color(0.85f, 0.88f, 0.95f, 0.45f);
        return root;
    }
}
