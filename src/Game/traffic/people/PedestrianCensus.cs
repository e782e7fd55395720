using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.People;

/// <summary>Counts the level's citizens and what they did, and says so every 30 s and at every save.</summary>
public sealed class PedestrianCensus : LevelLogicPreplacedController
{
    public const float ReportSeconds = 30f;

    private float timer = ReportSeconds;

    public static int InLevel { get; private set; }

    public static int Routes { get; private set; }

    public static int CrossingWaits { get; private set; }

    public static int KnockDowns { get; private set; }

    public static void Joined() => InLevel++;

    public static void Left() => InLevel = Math.Max(0, InLevel - 1);

    public static void RouteFound() => Routes++;

    public static void CrossingWait() => CrossingWaits++;

    public static void KnockedDown() => KnockDowns++;

    public static string Report() => $"Pedestrians: {InLevel} in the level, {Routes} routes, {CrossingWaits} crossing waits, {KnockDowns} knock-downs so far";

    public static void ResetForTests()
    {
        InLevel = 0;
        Routes = 0;
        CrossingWaits = 0;
        KnockDowns = 0;
    }

    // A level starts with none: citizens are made anew by their towns, never restored.
    protected override void OnLevelInit()
    {
        InLevel = 0;
        timer = ReportSeconds;
    }

    protected override void OnUpdate(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return;
        timer = ReportSeconds;
        Log.Info(Report());
    }

    // The game saves as it quits, so the last line stands for the quit.
    protected override void OnSave() => Log.Info(Report());
}
