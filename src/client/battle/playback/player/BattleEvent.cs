/*
 * Holds the callbacks through which a battle reports loading, rounds, hits, deaths, buffs and
 * clicks to its listeners. Each notification is a static field of a delegate type, null while
 * nobody listens, so it is raised with ?.Invoke. The player's Register and UnRegister methods add
 * and remove handlers for many of them, while episodes, the loading routine and the timeline
 * markers raise them. A handler stays, and keeps its target in memory, until it is removed.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>What battle playback tells the scripts. The events are static: they outlive every battle.</summary>
public sealed class BattleEvent
{
    public delegate void LoadingEventHandler();

    /// <summary>
    /// LoadWork passes a fraction from 0 to 1, the loaded tasks over all tasks.
    /// </summary>
    public delegate void LoadingProgressEventHandler(float progress);

    public delegate void BattleEventHandler(string eventName);

    public delegate void RoundEventHandler(int round);

    public delegate void RoundActionBindHandler(Director director, Timeline timeline, EpisodeAction e);

    /// <summary>
    /// The string carries two numbers, a value and a sid, in the format that FireWeaponPowerChanged
    /// gives it.
    /// </summary>
    public delegate void WeaponPowerEventHandler(string value);

    /// <summary>
    /// The one delegate here that returns something; with several handlers registered, the caller
    /// receives the result of the last.
    /// </summary>
    public delegate string RequireBubbleTextHandler(int bubbleId);

    public delegate void BattleCutsceneHandler(int langID);

    public delegate void BattleSuspendHandler(int heroSID);

    public delegate void ClickNodeHandler(BattleActorNode node);

    public delegate void ShowTalkingBubble(int soundID);

    public delegate void BattleBossHpChangeInfo(int deltaHp, double hp, double maxHp);

    public delegate void BattleHpChangeInfo(int deltaHp, uint from, uint caster);

    public delegate void BattleRoleDeadInfo(uint roleID);

    /// <summary>
    /// OnLuaCallbackHandler builds param from the marker's text, the caster's id and the first
    /// target list; the second argument is the marker's bound object and may be null.
    /// </summary>
    public delegate void BattleLuaCallBack(string param, EngineObject? BattleEvent);

    public delegate void BattleBuffChangeCallback(uint roleID, int buffId, int buffLv, bool isActive);

    public delegate void BattleMpMaxCallback(BattleHud battleHud);

    public delegate void BattleCameraEffect(SceneObject obj);

    public delegate void BattleRolePropChangedHandler(
        uint caster,
        double propId,
        double prop1,
        double prop2,
        double prop3
    );

    public delegate void BattleRoleLoaded(Role role);

    /// <summary>
    /// These are public fields, not events: an assignment with = drops the handlers already
    /// registered, so use += and -=.
    /// </summary>
    public static LoadingEventHandler? OnLoadingBegin;
    public static LoadingEventHandler? OnLoadingCompleted;
    public static LoadingProgressEventHandler? OnLoadingProgressChanged;
    public static BattleEventHandler? OnBattleBegin;
    public static BattleEventHandler? OnBattleEnd;
    public static BattleEventHandler? OnBattleSkip;
    public static BattleEventHandler? OnBattleEvent;
    public static RoundEventHandler? OnRoundBegin;
    public static RoundEventHandler? OnRoundEnd;
    public static RoundActionBindHandler? OnRoundActionBind;
    public static WeaponPowerEventHandler? OnWeaponPowerChange;
    public static RequireBubbleTextHandler? OnRequireBubbleText;
    public static BattleCutsceneHandler? OnBattleDialog;
    public static BattleCutsceneHandler? OnBattleNarration;
    public static BattleSuspendHandler? OnBattleSuspend;
    public static ClickNodeHandler? OnClickNodeHandler;
    public static BattleSuspendHandler? OnClickBattleSuspend;
    public static ShowTalkingBubble? OnBubbleShow;
    public static BattleBossHpChangeInfo? OnBattleBossHpChange;
    public static BattleHpChangeInfo? OnBattleHpChange;
    public static BattleRoleDeadInfo? OnRoleDeadInfo;
    public static BattleLuaCallBack? OnBattleLuaCallBack;
    public static BattleBuffChangeCallback? OnBattleBuffChangeCallback;
    public static BattleMpMaxCallback? OnBattleMpMaxCallback;
    public static BattleCameraEffect? OnBattleCameraEffect;
    public static BattleRolePropChangedHandler? OnBattleRolePropChanged;
    public static BattleRoleLoaded? OnBattleRoleLoaded;
}
