using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Producers;

/// <summary>What is left where a tree was felled, for a while.</summary>
public sealed class Stump : Component
{
    public const float LastsSeconds = 120f;

    protected override void Start() => StartRoutine(Lasting());

    private IEnumerator Lasting()
    {
        yield return new WaitForSeconds(LastsSeconds);
        SceneObject.Destroy();
    }
}
