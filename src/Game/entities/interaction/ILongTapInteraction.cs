using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

public interface ILongTapInteraction
{
    void OnLongTap(Component player);

    /// <summary>True when a plain tap may act as a long tap.</summary>
    bool IsUseOnClickEnabled();
}
