using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// The fireman job: switched on and off by "fireman_job_switch" on the jobs topic. While on, one area burns at a time,
/// never the one that burned last when another exists; once it is out the next starts after a random pause.
/// </summary>
public sealed class FiremanJobManager : LevelLogicPreplacedController, IEventBusListener
{
    public const string FIREMAN_JOB_SWITCH = MessageNames.Jobs.FiremanJobSwitch;
    public const string ObjectName = "FiremanJob";
    public const string StreamId = "fireman_job";

    private readonly List<FireAreaController> currentFires = new();
    private readonly List<FireAreaController> previousFires = new();
    private readonly Action<FireAreaController> onExtinguished;
    private Random? stream;
    private float nextFireIn = -1f;
    private int firesPutOut;

    public FiremanJobManager() => onExtinguished = OnFireExtinguished;

    public List<FireAreaController> FireAreas { get; } = new();

    public FloatRange TimeoutBetweenFiresRange { get; set; } = new(30f, 90f);

    /// <summary>The game day the job's random stream is drawn for; the clock's unless set.</summary>
    public Func<int> GameDay { get; set; } = () => GameTimeController.Instance?.GetDayIndex() ?? 0;

    public bool IsJobActive { get; private set; }

    public IReadOnlyList<FireAreaController> CurrentFires => currentFires;

    /// <summary>Seconds until the next fire starts; negative when none is waiting.</summary>
    public float NextFireIn => nextFireIn;

    /// <summary>The area index the first draw of a day's stream picks among <paramref name="count"/> areas.</summary>
    public static int FirstPickIndex(int day, int count) => count <= 0 ? -1 : StreamFor(day).Next(count);

    private static Random StreamFor(int day) => new(unchecked(World.Zones.ZoneObjects.StreamSeedOf(StreamId) * 31 + day));

    protected override void OnLevelInit()
    {
        IsJobActive = false;
        EventBus.Instance.Subscribe(Topic.Jobs, this);
    }

    /// <summary>The first area listed is where the day's first draw lands, so a new world burns the station's neighbour first.</summary>
    protected override void OnLevelStart()
    {
        foreach (var area in FireAreas) area.Init();
        int first = FirstPickIndex(GameDay(), FireAreas.Count);
        if (first > 0) (FireAreas[0], FireAreas[first]) = (FireAreas[first], FireAreas[0]);
    }

    protected override void OnLevelUnload() => EventBus.Instance.Unsubscribe(Topic.Jobs, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.Jobs || !string.Equals(message.Name, FIREMAN_JOB_SWITCH, StringComparison.Ordinal)) return;
        IsJobActive = !IsJobActive;
        if (IsJobActive)
        {
            firesPutOut = 0;
            stream = StreamFor(GameDay());
            Log.Info("Fireman job on");
            IgniteFires(1);
        }
        else
        {
            ExtinguishAll();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Fireman job off: {0} fires put out", firesPutOut));
        }
    }

    public void SetJobActive(bool active) => IsJobActive = active;

    protected override void OnUpdate(float deltaTime)
    {
        if (nextFireIn < 0f) return;
        nextFireIn -= deltaTime;
        if (nextFireIn > 0f) return;
        nextFireIn = -1f;
        if (IsJobActive) StartNextFire();
    }

    public bool IgniteFires(int count)
    {
        ExtinguishAll();
        if (FireAreas.Count == 0)
        {
            Log.Warning("Fireman job: no fire areas in this level");
            return false;
        }
        for (int i = 0; i < count; i++)
        {
            var area = PickFireArea();
            area.SetBurning(true);
            area.AddExtinguishedHandler(onExtinguished);
            currentFires.Add(area);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Fire started in \"{0}\": {1} parts", area.AreaId, area.FireParts.Count));
        }
        previousFires.Clear();
        previousFires.AddRange(currentFires);
        return true;
    }

    public void StartNextFire() => IgniteFires(1);

    /// <summary>Puts every current fire out and drops a fire still waiting to start.</summary>
    public void ExtinguishAll()
    {
        nextFireIn = -1f;
        foreach (var area in currentFires)
        {
            area.ClearExtinguishedHandlers();
            area.SetBurning(false);
        }
        currentFires.Clear();
    }

    /// <summary>A random area, drawn again while it burned last time, at most count + 1 draws; the last draw stands.</summary>
    public FireAreaController PickFireArea()
    {
        stream ??= StreamFor(GameDay());
        FireAreaController picked = FireAreas[stream.Next(FireAreas.Count)];
        for (int draw = 1; draw <= FireAreas.Count && previousFires.Contains(picked); draw++)
            picked = FireAreas[stream.Next(FireAreas.Count)];
        return picked;
    }

    private void OnFireExtinguished(FireAreaController area)
    {
        foreach (var fire in currentFires)
        {
            if (fire.FireIsBurning) return;
        }
        area.ClearExtinguishedHandlers();
        firesPutOut++;
        stream ??= StreamFor(GameDay());
        nextFireIn = TimeoutBetweenFiresRange.Min + (float)stream.NextDouble() * (TimeoutBetweenFiresRange.Max - TimeoutBetweenFiresRange.Min);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Fire area \"{0}\" put out, next in {1:0} s", area.AreaId, nextFireIn));
    }
}
