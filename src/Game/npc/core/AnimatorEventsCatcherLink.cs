using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Core;

/// <summary>On the animated figure: hands the rig's events to the entity's catcher view.</summary>
public sealed class AnimatorEventsCatcherLink : Component
{
    public AnimatorEventsCatcherViewComponent? EventsCatcherView { get; set; }

    public void RaiseEvent(string text) => EventsCatcherView?.OnAnimatorEvent(text);
}
