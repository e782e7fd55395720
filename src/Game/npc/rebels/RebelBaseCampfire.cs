using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>The base's campfire: its light burns while the base is active.</summary>
public sealed class RebelBaseCampfire : Component
{
    public SceneObject? CampfireLight { get; set; }

    public void SetLight(bool on) => CampfireLight?.SetActive(on);
}
