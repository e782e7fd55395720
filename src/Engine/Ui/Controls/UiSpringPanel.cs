using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>Glides a panel to a target position, keeping its visible region in place (the content moves).</summary>
public sealed class UiSpringPanel : Component, IFrameTicker
{
    private const float ArrivalDistance = 0.5f;

    public Vector3 Target { get; set; }

    /// <summary>How fast it closes in: the remaining distance shrinks by e per 1/strength seconds.</summary>
    public float Strength { get; set; } = 10f;

    public event Action? Finished;

    /// <summary>Starts (or redirects) the spring of a panel's object.</summary>
    public static UiSpringPanel Begin(SceneObject panelObject, Vector3 target, float strength)
    {
        var spring = panelObject.GetComponent<UiSpringPanel>() ?? panelObject.AddComponent<UiSpringPanel>();
        spring.Target = target;
        spring.Strength = strength;
        spring.Enabled = true;
        return spring;
    }

    public void Tick(float deltaTime) => Step(GameTime.UnscaledDeltaTime);

    /// <summary>Moves one step of the given length; public so layouts can be driven without a frame loop.</summary>
    public void Step(float deltaTime)
    {
        var panel = GetComponent<UiPanel>();
        var current = Transform.LocalPosition;
        var next = Vector3.Lerp(current, Target, 1f - MathF.Exp(-Strength * deltaTime));
        bool arrived = Vector3.Distance(next, Target) < ArrivalDistance;
        if (arrived) next = Target;
        var delta = next - current;
        if (panel is not null) panel.MoveRelative(new Vector2(delta.X, delta.Y));
        else Transform.LocalPosition = next;
        if (!arrived) return;
        Enabled = false;
        Finished?.Invoke();
    }
}
