using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Interaction;

namespace Coastborne.Game.World.Utils;

/// <summary>Names the object on the HUD when the player looks at it, from a text key.</summary>
public sealed class InteractionHint : Component, IInteractionHint
{
    public string TextKey { get; set; } = string.Empty;

    public string GetHintText() => TextKey.Length == 0 ? string.Empty : LocalizationTable.Get(TextKey);
}
