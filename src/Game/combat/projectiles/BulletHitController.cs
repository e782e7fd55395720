/*
 * Reuses a fixed list of mark objects: Show moves the first inactive one to the strike, and a
 * routine turns it on and off again. A mark's active flag is what tells whether it is free.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>A few hit marks shown in turn for half a second where bullets strike.</summary>
public sealed class BulletHitController : Component
{
    public const float ShowSeconds = 0.5f;

    public List<SceneObject> BulletHits { get; set; } = new();

    /// <summary>
    /// When no mark is free the strike is left unmarked: with 3 marks all showing, a fourth strike
    /// displays nothing.
    /// </summary>
    public void Show(Vector3 point)
    {
        for (int i = 0; i < BulletHits.Count; i++)
        {
            var mark = BulletHits[i];
            if (mark.ActiveSelf) continue;
            mark.Transform.Position = point;
            StartRoutine(ShowFor(mark));
            return;
        }
    }

    protected override void OnDestroy() => StopAllRoutines();

    private static IEnumerator ShowFor(SceneObject mark)
    {
        mark.SetActive(true);
        yield return new WaitForSeconds(ShowSeconds);
        mark.SetActive(false);
    }
}
