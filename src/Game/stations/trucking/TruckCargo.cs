using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Records;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>One cargo order: what is carried from which departure to which delivery base, for what reward, in how much time.</summary>
public sealed class TruckCargo
{
    public TruckCargo(TruckingBaseDepartureLogicComponent? departure, TruckingBaseDeliveryLogicComponent? delivery, int reward, int timeLeft,
        CargoSizeType size, TruckCargoTemplate template)
    {
        Departure = departure;
        Delivery = delivery;
        Reward = reward;
        TimeLeft = timeLeft;
        Size = size;
        Template = template;
    }

    public CargoSizeType Size { get; }

    public int Reward { get; }

    public TruckCargoTemplate Template { get; }

    public float Condition { get; set; } = 1f;

    /// <summary>Game minutes left; 0 or less is late.</summary>
    public int TimeLeft { get; set; }

    public TruckingBaseDepartureLogicComponent? Departure { get; }

    public TruckingBaseDeliveryLogicComponent? Delivery { get; }

    public bool IsLate => TimeLeft <= 0;

    /// <summary>What a delivery pays at the cargo's condition.</summary>
    public int Payment => (int)MathF.Floor(Condition * Reward);

    public TruckCargoSaveModel ToRecord() => new()
    {
        SizeType = CargoSizeNames.Name(Size),
        TemplateName = Template.Name,
        Reward = Reward,
        Condition = Condition,
        TimeSecondsRemain = TimeLeft,
        DeparturePointEntityId = Departure?.Owner?.GetInstanceId() ?? -1,
        DeliveryPointEntityId = Delivery?.Owner?.GetInstanceId() ?? -1,
    };

    /// <summary>The order of a record; none when its template is no longer in the table (nothing could carry or pay it).</summary>
    public static TruckCargo? FromRecord(TruckCargoSaveModel record)
    {
        if (!GameDataModel.TruckCargoTemplates.TryGetValue(record.TemplateName, out var template)) return null;
        var entities = LevelEntitiesManager.Instance;
        var departure = entities?.GetEntityByInstanceId(record.DeparturePointEntityId)?.GetLogicComponent<TruckingBaseDepartureLogicComponent>();
        var delivery = entities?.GetEntityByInstanceId(record.DeliveryPointEntityId)?.GetLogicComponent<TruckingBaseDeliveryLogicComponent>();
        return new TruckCargo(departure, delivery, record.Reward, record.TimeSecondsRemain, CargoSizeNames.Parse(record.SizeType), template)
        {
            Condition = record.Condition,
        };
    }
}
