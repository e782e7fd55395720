namespace Coastborne.Game.Player.Interaction;

/// <summary>An object that names itself on the HUD when the player looks at it.</summary>
public interface IInteractionHint
{
    string GetHintText();
}
