namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The construction mode controller's one flag the HUD follows.</summary>
public interface IHudConstructionMode
{
    bool CanActivateConstructionMode { get; }

    event Action? CanActivateChanged;
}
