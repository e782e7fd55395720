using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Traffic.Air;

/// <summary>The glider's launching rail: E on it sends the glider off.</summary>
public sealed class GliderRail : Component, IPlayerInteractable
{
    public GliderLaunchLogicComponent? Glider { get; set; }

    public void Interact(PlayerViewController player) => Glider?.Launch();
}
