using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Startup;

/// <summary>Keeps its object (its whole root tree) alive across scene loads.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void Awake() => SceneObject.SurvivesSceneLoad = true;
}
