/*
 * Runs the fireman job through its fires: switching it on and off, putting a fire out with water,
 * and waiting for the next one. Tests build areas with Area, pass them to Job, which starts the
 * manager, and then publish the switch event that the manager listens for. PutOut spends the
 * health of an area's parts, after which NextFireIn holds the pause, and UpdateLogic with a little
 * more than that lights the next fire.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Traffic.Jobs;

/// <summary>The fireman job: which area burns, how the job's switch and the water end a fire, and the pause before the next.</summary>
public sealed class FiremanJobTests : EntityTest
{
    /// <summary>
    /// Current and maximum health start equal, so a fresh part needs exactly that much water.
    /// </summary>
    private static FireAreaController Area(string id, int parts, float health = 3f)
    {
        var area = new SceneObject(id).AddComponent<FireAreaController>();
        area.AreaId = id;
        for (int i = 0; i < parts; i++)
        {
            var part = new SceneObject("Flame", area.SceneObject).AddComponent<FirePartController>();
            part.MaxHealthPoints = health;
            part.HealthPoints = health;
            area.FireParts.Add(part);
        }
        return area;
    }

    /// <summary>
    /// The areas and the game day are set before LevelInit and LevelStart run. The day is fixed at
    /// 1, so the outcome does not hang on a real calendar.
    /// </summary>
    private static FiremanJobManager Job(params FireAreaController[] areas)
    {
        var job = new SceneObject(FiremanJobManager.ObjectName).AddComponent<FiremanJobManager>();
        job.FireAreas.AddRange(areas);
        job.GameDay = () => 1;
        job.LevelInit();
        job.LevelStart();
        return job;
    }

    /// <summary>
    /// The same event turns the job on and off, so each call flips it.
    /// </summary>
    private static void Switch() => EventBus.Instance.Publish(Topic.Jobs, FiremanJobManager.FIREMAN_JOB_SWITCH);

    private static void PutOut(FireAreaController area)
    {
        // Each part gets exactly the health it has left, which brings it to zero whatever it
        // started with.
        foreach (var part in area.FireParts) part.TakeWater(part.HealthPoints);
    }

    [Fact]
    public void ASingleAreaBurnsEveryTime()
    {
        var only = Area("fire_area@1", 2);
        var job = Job(only);
        Switch();
        for (int fire = 0; fire < 4; fire++)
        {
            Assert.True(only.FireIsBurning);
            PutOut(only);
            // One update just past the remaining pause is enough to light the next fire, so the
            // loop can check it straight away.
            job.UpdateLogic(job.NextFireIn + 0.01f);
        }
        Assert.True(Log.Contains(LogLevel.Info, "Fire started in \"fire_area@1\": 2 parts"));
    }

    [Fact]
    public void WithSeveralAreasTheNextFireIsNeverTheOneJustPutOut()
    {
        var areas = new[] { Area("a", 1), Area("b", 1), Area("c", 1) };
        var job = Job(areas);
        Switch();
        // If the next of three areas were picked evenly, about one round in three would repeat the
        // last, so twenty rounds would almost surely show it.
        for (int fire = 0; fire < 20; fire++)
        {
            // Fails when no area burns as well as when two do, so each round also proves that the
            // last pause led to exactly one fire.
            var burning = Assert.Single(areas, area => area.FireIsBurning);
            PutOut(burning);
            float pause = job.NextFireIn;
            Assert.InRange(pause, 30f, 90f);
            job.UpdateLogic(pause + 0.01f);
            Assert.False(burning.FireIsBurning);
        }
    }

    [Fact]
    public void ANewWorldBurnsTheFirstListedAreaFirst()
    {
        var first = Area("a", 1);
        // The manager is not kept, because the switch reaches it through the event bus.
        Job(first, Area("b", 1), Area("c", 1), Area("d", 1));
        Switch();
        Assert.True(first.FireIsBurning);
    }

    [Fact]
    public void ASecondSwitchPutsTheFireOutAtOnce_AndSwitchingOffInThePauseLightsNothing()
    {
        var areas = new[] { Area("a", 2), Area("b", 2) };
        var job = Job(areas);
        Switch();
        Switch();
        Assert.DoesNotContain(areas, area => area.FireIsBurning || area.FireParts.Any(part => part.IsBurning));
        Assert.False(job.IsJobActive);

        Switch();
        PutOut(Assert.Single(areas, area => area.FireIsBurning));
        Assert.True(job.NextFireIn > 0f);
        Switch();
        // Longer than the longest pause of 90 s, so a fire still pending would have been lit by
        // now.
        job.UpdateLogic(100f);
        Assert.DoesNotContain(areas, area => area.FireIsBurning);
        // Logged by the first switch-off. It counts areas and not parts: the one burning area had
        // two parts.
        Assert.True(Log.Contains(LogLevel.Info, "Fireman job off: 1 fires put out"));
    }

    [Fact]
    public void WaterOnAPartThatIsOutLowersItsHealth_AndAtZeroTellsTheAreaWhichStaysOut()
    {
        var area = Area("a", 2);
        // The job is not switched on, so none of the parts is burning.
        var job = Job(area);
        var cold = area.FireParts[0];
        cold.TakeWater(1f);
        Assert.Equal(2f, cold.HealthPoints);
        // Five units on the two that are left stop at zero and do not go negative.
        cold.TakeWater(5f);
        Assert.Equal(0f, cold.HealthPoints);
        Assert.False(area.FireIsBurning);
        // A negative value means that no fire is due. Water that empties an unlit part does not
        // start the pause.
        Assert.True(job.NextFireIn < 0f);
    }

    [Fact]
    public void AnAreaLitAgainNeedsItsFullWater()
    {
        var area = Area("a", 1, health: 3f);
        var job = Job(area);
        Switch();
        PutOut(area);
        job.UpdateLogic(job.NextFireIn + 0.01f);
        var part = area.FireParts[0];
        Assert.True(part.IsBurning);
        // Relit with its full 3 points, the part survives two units and goes out on the third. Had
        // it kept the zero from the first fire, it could not have taken three.
        part.TakeWater(1f);
        part.TakeWater(1f);
        Assert.True(part.IsBurning);
        part.TakeWater(1f);
        Assert.False(part.IsBurning);
        Assert.True(Log.Contains(LogLevel.Info, "Fire area \"a\" put out, next in "));
    }

    [Fact]
    public void NoAreasIsAWarning_NotACrash()
    {
        var job = Job();
        Switch();
        // The job still switches on without areas, and the only sign of the problem is the
        // warning.
        Assert.True(job.IsJobActive);
        Assert.True(Log.Contains(LogLevel.Warning, "no fire areas"));
    }
}
