using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>The in-hand object of a fire weapon as its item state and view states see it.</summary>
public interface IWeaponItemView
{
    void Init(FireWeaponItemState state);

    void OnShot();

    void OnReload();

    void AlignTracer();

    void EnterScope();

    void ExitScope();

    void Tick(float dt);

    Transform? GetLeftHandPlace();

    Transform? GetRightHandPlace();
}
