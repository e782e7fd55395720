/*
 * Puts a train on a rail line made of bare points and moves it in fixed steps, so that a test
 * decides how much time passes. The constructor registers how a locomotive and a carriage are
 * composed; a test then calls BuildRailway, Spawn and Run in that order, because the train needs a
 * finished path to stand on. Railway and Queue last for the whole test, while Registry and Train
 * are replaced by Spawn and again by SaveAndRestore.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic.Rail;
using Coastborne.Game.Traffic.Rail.Content;

namespace Coastborne.Game.Tests.Traffic.Rail;

/// <summary>A railway of straight chunks with stations, and the island train's locomotive and carriages on it, stepped by hand.</summary>
public abstract class RailFixture : EntityTest
{
    public const float Step = 0.02f;

    private readonly SceneObject railwayObject = new("Railway");

    protected RailFixture()
    {
        RailSaveModels.Register();
        Railway = railwayObject.AddComponent<RailwaySystemController>();
        DefineEntity(LocomotiveTemplate.TemplateName, root =>
        {
            var entity = root.GetComponent<EntityController>()!;
            LocomotiveTemplate.Compose(entity);
            root.AddComponent<RecordingLogic>().Label = "train";
            root.GetComponent<RailwayPathPositioningLogicComponent>()!._railwaySystem = Railway;
            root.GetComponent<RailwayMoverLogicComponent>()!.Queue = Queue;
            var carriages = root.GetComponent<TrainLocomotiveCarriagesLogicComponent>()!;
            carriages.Queue = Queue;
            // Two vehicles of unequal length stand half their length difference nearer or farther,
            // centre to centre, than two carriages do. This offset makes up for that on the first
            // coupling.
            carriages._locomotiveLengthOffset = (TrainShapes.LocomotiveLength - TrainShapes.CarriageLength) * 0.5f;
            // Copies the list as it stands when the locomotive is created, so Spawn has to fill
            // CarriagesToCouple before that.
            carriages._railwayCarriages.AddRange(CarriagesToCouple);
            var ai = root.GetComponent<TrainLocomotiveAiControlledDataComponent>()!;
            ai.RailwaySystem = Railway;
            // Read while the train is being created, so a test sets NewTrainWait before it calls
            // Spawn.
            ai.NewTrainWaitTime = NewTrainWait;
        });
        DefineEntity(CarriageTemplate.TemplateName, root =>
        {
            CarriageTemplate.Compose(root.GetComponent<EntityController>()!);
            root.GetComponent<RailwayPathPositioningLogicComponent>()!._railwaySystem = Railway;
        });
    }

    protected FixedUpdateQueue Queue { get; } = new();

    protected RailwaySystemController Railway { get; }

    protected List<RailwayPathPositioningLogicComponent> CarriagesToCouple { get; } = new();

    protected float NewTrainWait { get; set; }

    protected LevelEntitiesManager Registry { get; private set; } = null!;

    protected EntityController Train { get; private set; } = null!;

    /// <summary>
    /// This and the lookups below go through Train on each use, so after SaveAndRestore they give
    /// the components of the new train and not of the released one.
    /// </summary>
    protected RailwayMoverLogicComponent Mover => Train.GetLogicComponent<RailwayMoverLogicComponent>()!;

    protected RailwayPathPositioningLogicComponent Rails => Train.GetLogicComponent<RailwayPathPositioningLogicComponent>()!;

    protected TrainLocomotiveAiControlledLogicComponent Ai => Train.GetLogicComponent<TrainLocomotiveAiControlledLogicComponent>()!;

    protected TrainControlPanelLogicComponent Panel => Train.GetLogicComponent<TrainControlPanelLogicComponent>()!;

    /// <summary>
    /// Counts from the last time the journal was cleared, so a test that wants only later horns
    /// clears Journal.Lines first.
    /// </summary>
    protected int Horns => Journal.Lines.Count(line => line == "train event " + TrainLocomotiveLogicComponent.TRAIN_HORN_ACTIVATE_MESSAGE);

    /// <summary>A straight line of <paramref name="count"/> points <paramref name="spacing"/> apart along +x, closed back to the first.</summary>
    protected static List<Vector3> Straight(int count, float spacing)
    {
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++) points.Add(new Vector3(i * spacing, 0f, 0f));
        return points;
    }

    /// <summary>A round loop of <paramref name="count"/> points.</summary>
    protected static List<Vector3> Circle(int count, float radius)
    {
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            // Dividing by count, not count - 1, keeps the last point off the first: 12 points lie
            // 30 degrees apart and end at 330, so the closing chunk is as long as the others.
            float a = 2f * MathF.PI * i / count;
            points.Add(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }
        return points;
    }

    protected void BuildRailway(IReadOnlyList<Vector3> points, params Vector3[] stations)
    {
        Railway.RailPoints = points;
        foreach (var (at, i) in stations.Select((s, i) => (s, i)))
        {
            // The number in the name is the station's index in the list, which is also what
            // DestinationStationId holds and what the arrival messages show.
            var stop = new SceneObject("station_" + i, railwayObject);
            stop.Transform.Position = at;
            Railway._railwayStations.Add(stop.AddComponent<RailwayStationController>());
        }
        // Comes last because it needs the points, and because it also moves stations that stand
        // off the line onto it.
        Railway.BuildPath();
    }

    /// <summary>The train placed near <paramref name="at"/>, restored as a new one or from <paramref name="saved"/>.</summary>
    protected EntityController Spawn(Vector3 at, int carriages = 0)
    {
        Registry = CreateRegistry();
        // Starts the registry from a save without entities, so the train and carriages made below
        // are all it holds.
        Registry.Restore(new SceneSaveModel(JsonNode.Parse("""{"LevelEntitiesManagerSaveModel":{"current_max_instance_id":0,"preplaced_entity_save_data":{},"placed_entity_save_data":[]}}"""), "Test"));
        // Without this a second Spawn would couple the carriages of the first one to the new
        // locomotive.
        CarriagesToCouple.Clear();
        for (int i = 0; i < carriages; i++)
        {
            var carriage = Registry.CreateEntityByTemplateName(CarriageTemplate.TemplateName, null, false)!;
            // A rough starting place, 18 m and 36 m behind for two carriages. Once the train runs
            // they follow at 18 m and 37 m along the path.
            carriage.Transform.Position = at - new Vector3(18f * (i + 1), 0f, 0f);
            CarriagesToCouple.Add(carriage.GetLogicComponent<RailwayPathPositioningLogicComponent>()!);
        }
        Train = Registry.CreateEntityByTemplateName(LocomotiveTemplate.TemplateName, null, false)!;
        // Set before RestorePendingEntities, so the train is already where the test wants it when
        // it takes its place on the line.
        Train.Transform.Position = at;
        Registry.RestorePendingEntities();
        return Train;
    }

    /// <summary>Saves the train and makes it again from the save, as a restart does.</summary>
    protected EntityController SaveAndRestore()
    {
        // Going through text leaves the new train nothing but what the save really holds, with no
        // object shared with the old one.
        var saved = JsonNode.Parse(Registry.Save().ToJson().ToString());
        Registry.Release();
        EndFrame();
        // Must come before Train is replaced, since Mover is looked up through it. The queue
        // outlives the registry, and a mover left in it would be stepped along with the new one.
        Queue.Remove(Mover);
        Registry = CreateRegistry();
        Registry.Restore(new SceneSaveModel { EntitiesSaveModel = LevelEntitiesManagerSaveModel.FromJson(saved) });
        // The train is known by its mover, and Single throws unless the save brought back exactly
        // one.
        Train = Registry.FindEntities(e => e.GetLogicComponent<RailwayMoverLogicComponent>() is not null).Single();
        return Train;
    }

    /// <summary>Runs physics steps and frames for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds)
    {
        // Rounded because a quotient such as 4.9 / 0.02 can fall just below 245, and a plain cast
        // would then lose a step.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            // The physics step goes first, so the frame update after it sees the speed and place
            // of the same step.
            Queue.Tick(Step);
            Train.Update(Step);
        }
    }
}
