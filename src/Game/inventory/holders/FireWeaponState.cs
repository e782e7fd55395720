using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>The fire type, level and loaded rounds of one fire weapon; the shared null state stands for none.</summary>
public sealed class FireWeaponState
{
    public static readonly FireWeaponState Null = new();

    public FireType FireType { get; set; } = FireType.Single;

    public int Level { get; set; }

    public int Ammo { get; set; }

    public bool IsNull => ReferenceEquals(this, Null);

    public FireWeaponStateSaveModel? SaveRecord { get; set; }

    public FireWeaponStateSaveModel ToSaveModel()
    {
        var record = SaveRecord ??= new FireWeaponStateSaveModel();
        record.FireType = FireType;
        record.Level = Level;
        record.Ammo = Ammo;
        return record;
    }
}
