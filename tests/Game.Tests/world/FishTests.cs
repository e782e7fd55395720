/*
 * Checks a fish's movement, its arrival rule, its pool flag and its upward turn. Each test gets a
 * fresh fish from NewFish, and time passes only through explicit Tick calls.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Fish;

namespace Coastborne.Game.Tests.World;

public class FishTests : WorldEngineTest
{
    [Fact]
    public void SwimTo_AimsHalfAMetreBelow_AndEachTickMovesAlongTheTrip()
    {
        var fish = NewFish();
        fish.PlaceAt(new Vector3(0f, 0f, 0f));

        // The target is lowered by 0.5, to height 0, leaving a level trip of 6. A duration of 2
        // means a speed of 3, so one second brings the fish to Z 3.
        fish.SwimTo(new Vector3(0f, 0.5f, 6f));
        fish.Tick(1f);

        Assert.Equal(new Vector3(0f, 0f, 6f), fish.TargetPosition);
        Assert.Equal(FishController.SwimSpeed, fish.Speed);
        Assert.False(fish.Arrived);
        Assert.Equal(2f, fish.Duration, 4);
        Assert.Equal(0.5f, fish.Progress, 4);
        Assert.Equal(3f, fish.GetTransform().Position.Z, 4);
        Assert.True(Vector3.Dot(fish.GetTransform().Forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void SwimTo_WithinAMetre_CountsAsArrived()
    {
        var fish = NewFish();
        fish.PlaceAt(new Vector3(3f, 1f, 3f));

        // Lowered by half a metre the target is (3.5, 1, 3), only 0.5 away, so the fish has
        // arrived without a tick.
        fish.SwimTo(new Vector3(3.5f, 1.5f, 3f));

        Assert.True(fish.Arrived);
    }

    [Fact]
    public void Init_IdlesArrived_AndThePoolClearsTheInUseFlag()
    {
        var fish = NewFish();
        Assert.True(fish.Arrived);
        Assert.Equal(FishController.IdleSpeed, fish.Speed);

        fish.PlaceAt(Vector3.One);
        Assert.True(fish.InUse);
        fish.OnReturnToPool();

        Assert.False(fish.InUse);
        Assert.True(fish.CanBeCaught());
    }

    [Fact]
    public void FaceUp_StoresAnUpwardVectorOfEight_AndTurnsUp()
    {
        var fish = NewFish();

        // The stored vector has length 8, while the facing is a unit direction, so only the latter
        // is compared with 1.
        fish.FaceUp();

        Assert.Equal(new Vector3(0f, 8f, 0f), fish.Upward);
        Assert.True(fish.GetTransform().Forward.Y > 0.999f);
    }

    private static FishController NewFish()
    {
        var fish = new SceneObject("Fish").AddComponent<FishController>();
        fish.Init();
        return fish;
    }
}
