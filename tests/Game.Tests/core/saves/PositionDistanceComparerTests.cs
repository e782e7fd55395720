/*
 * Checks that positions sort by their distance from a scene object, and that the comparer reads
 * that object's position at each comparison.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

[Collection(EngineSceneCollection.Name)]
public sealed class PositionDistanceComparerTests : EngineSceneTest
{
    [Fact]
    public void SortsNearestFirst_FromWhereTheReferenceStandsNow()
    {
        var reference = new SceneObject("Player");
        var comparer = new PositionDistanceComparer(reference);
        var far = new Vector3(10f, 0f, 0f);
        var near = new Vector3(0f, 0f, 2f);
        var mirrored = new Vector3(0f, 0f, -2f);

        // The distances are 10, 2 and 2; equal distances compare as 0 whatever the direction.
        Assert.Equal((1, -1, 0), (comparer.Compare(far, near), comparer.Compare(near, far), comparer.Compare(near, mirrored)));

        // From x = 9, far is 1 away and near about 9.2, so the order turns round with the same
        // comparer.
        reference.Transform.Position = new Vector3(9f, 0f, 0f);
        var positions = new List<Vector3> { near, far };
        positions.Sort(comparer);
        Assert.Equal(new[] { far, near }, positions);
    }
}
