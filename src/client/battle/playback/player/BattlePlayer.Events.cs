/*
 * Gives callers one place to subscribe to BattleEvent, and gives episodes and actors a few methods
 * to raise it. The Register methods add a handler to a static field and the UnRegister methods
 * take it off, so subscriptions belong to the whole program and not to this player: a handler
 * added through one player also hears the battles of another. Pair each registration with a
 * removal that passes an equal delegate, the same method on the same target. Registering twice
 * calls the handler twice, and one removal takes away one of the two.
 */
namespace Krin.Battle;

// Subscribing to the battle events, and firing those that the episodes and actors raise through the player.
public sealed partial class BattlePlayer
{
    /// <summary>
    /// LoadWork raises this at its start, so register before Load.
    /// </summary>
    public void RegisterLoadingBeginHandler(BattleEvent.LoadingEventHandler handler) =>
        BattleEvent.OnLoadingBegin += handler;

    /// <summary>
    /// Removing a handler that is not registered does nothing and gives no error. A lambda written
    /// anew here does not equal the registered one, so keep the delegate in a variable.
    /// </summary>
    public void UnRegisterLoadingBeginHandler(BattleEvent.LoadingEventHandler handler) =>
        BattleEvent.OnLoadingBegin -= handler;

    /// <summary>
    /// Also raised when a battle has nothing to load.
    /// </summary>
    public void RegisterLoadingCompleteHandler(BattleEvent.LoadingEventHandler handler) =>
        BattleEvent.OnLoadingCompleted += handler;

    public void UnRegisterLoadingCompleteHandler(BattleEvent.LoadingEventHandler handler) =>
        BattleEvent.OnLoadingCompleted -= handler;

    /// <summary>
    /// Handlers get 0 first and then loaded over total; the same value can come twice in a row.
    /// </summary>
    public void RegisterLoadingProgressChangedHandler(BattleEvent.LoadingProgressEventHandler handler) =>
        BattleEvent.OnLoadingProgressChanged += handler;

    public void UnRegisterLoadingProgressChangedHandler(BattleEvent.LoadingProgressEventHandler handler) =>
        BattleEvent.OnLoadingProgressChanged -= handler;

    /// <summary>
    /// Covers OnBattleEvent only; OnBattleBegin, OnBattleEnd and OnBattleSkip share the delegate
    /// type but are not connected by this method.
    /// </summary>
    public void RegisterBattleEventHandler(BattleEvent.BattleEventHandler handler) =>
        BattleEvent.OnBattleEvent += handler;

    public void UnRegisterBattleEventHandler(BattleEvent.BattleEventHandler handler) =>
        BattleEvent.OnBattleEvent -= handler;

    /// <summary>
    /// Round beginnings only, raised by FireRoundStart; OnRoundEnd is a separate field.
    /// </summary>
    public void RegisterRoundEventHandler(BattleEvent.RoundEventHandler handler) => BattleEvent.OnRoundBegin += handler;

    public void UnRegisterRoundEventHandler(BattleEvent.RoundEventHandler handler) =>
        BattleEvent.OnRoundBegin -= handler;

    /// <summary>
    /// Handlers have to split the string that FireWeaponPowerChanged joins.
    /// </summary>
    public void RegisterWeaponPowerEventHandler(BattleEvent.WeaponPowerEventHandler handler) =>
        BattleEvent.OnWeaponPowerChange += handler;

    public void UnRegisterWeaponPowerEventHandler(BattleEvent.WeaponPowerEventHandler handler) =>
        BattleEvent.OnWeaponPowerChange -= handler;

    public void RegisterRequireBubbleTextHandler(BattleEvent.RequireBubbleTextHandler handler) =>
        BattleEvent.OnRequireBubbleText += handler;

    public void UnRegisterRequireBubbleTextHandler(BattleEvent.RequireBubbleTextHandler handler) =>
        BattleEvent.OnRequireBubbleText -= handler;

    public void RegisterClickNodeHandlerr(BattleEvent.ClickNodeHandler handler) =>
        BattleEvent.OnClickNodeHandler += handler;

    public void UnRegisterClickNodeHandler(BattleEvent.ClickNodeHandler handler) =>
        BattleEvent.OnClickNodeHandler -= handler;

    /// <summary>Boss hp changes, whatever the name says.</summary>
    public void RegisterOnHitHandler(BattleEvent.BattleBossHpChangeInfo handler) =>
        BattleEvent.OnBattleBossHpChange += handler;

    public void UnRegisterOnHitHandler(BattleEvent.BattleBossHpChangeInfo handler) =>
        BattleEvent.OnBattleBossHpChange -= handler;

    /// <summary>
    /// The handler receives from before caster; both are uint, so a swap compiles unnoticed.
    /// </summary>
    public void RegisterOnHpChangedHandler(BattleEvent.BattleHpChangeInfo handler) =>
        BattleEvent.OnBattleHpChange += handler;

    public void UnRegisterOnHpChangedHandler(BattleEvent.BattleHpChangeInfo handler) =>
        BattleEvent.OnBattleHpChange -= handler;

    public void RegisterOnRoleDeadHandler(BattleEvent.BattleRoleDeadInfo handler) =>
        BattleEvent.OnRoleDeadInfo += handler;

    public void UnRegisterOnRoleDeadHandler(BattleEvent.BattleRoleDeadInfo handler) =>
        BattleEvent.OnRoleDeadInfo -= handler;

    /// <summary>
    /// Raised by the OnLuaCallback timeline marker; its object argument may be null.
    /// </summary>
    public void RegisterOnLuaCallbackHandler(BattleEvent.BattleLuaCallBack handler) =>
        BattleEvent.OnBattleLuaCallBack += handler;

    public void UnRegisterOnLuaCallbackHandler(BattleEvent.BattleLuaCallBack handler) =>
        BattleEvent.OnBattleLuaCallBack -= handler;

    public void RegisterRolePropChangedHandler(BattleEvent.BattleRolePropChangedHandler handler) =>
        BattleEvent.OnBattleRolePropChanged += handler;

    public void UnRegisterRolePropChangedHandler(BattleEvent.BattleRolePropChangedHandler handler) =>
        BattleEvent.OnBattleRolePropChanged -= handler;

    /// <summary>
    /// Nothing is replayed: a role reported before the registration is missed.
    /// </summary>
    public void RegisterRoleLoadedHandler(BattleEvent.BattleRoleLoaded handler) =>
        BattleEvent.OnBattleRoleLoaded += handler;

    public void UnRegisterRoleLoadedHandler(BattleEvent.BattleRoleLoaded handler) =>
        BattleEvent.OnBattleRoleLoaded -= handler;

    public void RegisterOnBattleBuffChangeCallbackHandler(BattleEvent.BattleBuffChangeCallback handler) =>
        BattleEvent.OnBattleBuffChangeCallback += handler;

    public void UnRegisterOnBattleBuffChangeCallbackHandler(BattleEvent.BattleBuffChangeCallback handler) =>
        BattleEvent.OnBattleBuffChangeCallback -= handler;

    public void RegisterBattleCameraEffectShow(BattleEvent.BattleCameraEffect handler) =>
        BattleEvent.OnBattleCameraEffect += handler;

    public void UnRegisterBattleCameraEffectShow(BattleEvent.BattleCameraEffect handler) =>
        BattleEvent.OnBattleCameraEffect -= handler;

    /// <summary>
    /// CurrentRound is set first, so a handler that reads it sees the new round.
    /// </summary>
    public void FireRoundStart(int round)
    {
        CurrentRound = round;
        BattleEvent.OnRoundBegin?.Invoke(round);
    }

    /// <summary>
    /// Joins both numbers with #: value 5 and sid 1001 give 5#1001.
    /// </summary>
    public void FireWeaponPowerChanged(int value, uint sid) =>
        BattleEvent.OnWeaponPowerChange?.Invoke($"{value}#{sid}");

    public void RolePropChanged(uint caster, double propId, double prop1, double prop2, double prop3) =>
        BattleEvent.OnBattleRolePropChanged?.Invoke(caster, propId, prop1, prop2, prop3);

    public void RoleLoaded(Role role) => BattleEvent.OnBattleRoleLoaded?.Invoke(role);
}
