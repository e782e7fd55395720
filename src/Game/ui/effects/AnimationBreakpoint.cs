using System.Diagnostics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A debugging aid on an animation state: pauses an attached debugger when the state is entered or left.</summary>
public sealed class AnimationBreakpoint : Component
{
    public bool breakOnEnter { get; set; }

    public bool breakOnExit { get; set; }

    public void OnStateEnter()
    {
        if (breakOnEnter) BreakIfDebugging();
    }

    public void OnStateExit()
    {
        if (breakOnExit) BreakIfDebugging();
    }

    private static void BreakIfDebugging()
    {
        if (Debugger.IsAttached) Debugger.Break();
    }
}
