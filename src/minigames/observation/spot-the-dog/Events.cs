/*
 * Defines the messages that travel over the open level's DogPlay.MainEventSystem. Many are empty
 * classes whose type alone is the message; others carry a few fields for the handler. The marker
 * interfaces sort them into course of play, props and effects, and PropUIEvent is the base of
 * those for the slider. The two commands at the end turn a tap into a change of the shared DogPlay
 * and the events that follow from it, which parts such as GameCounter answer.
 */
namespace RovOzodiDododared;

// The game's events. Components never call each other for the course of play: they send these on the bus.

public interface GameProcessEvent;

public interface PropFuncEvent;

public interface GameEffectEvent;

/// <summary>A component that attaches its handlers when it is created.</summary>
public interface IUseEvents
{
    /// <summary>
    /// GameCounter calls this from Join rather than at creation, because it reaches the bus through
    /// the level handed to it there.
    /// </summary>
    void RegisterAllEvents();

    void UnRegisterAllEvents();
}

/// <summary>A component that handles the start, the win and the loss of the level.</summary>
public interface IUseGameProcessEvents
{
    void OnGameStart(GameProcessEvent e);

    void OnGameWin(GameProcessEvent e);

    void OnGameFail(GameProcessEvent e);
}

public class PropUIEvent
{
    /// <summary>
    /// Counted in the countdown's own units, not as a share: by default GameCounter sends 6 as the
    /// maximum and, with half the bar left, 3 as the value.
    /// </summary>
    public float fill;
}

public struct HeartEvent
{
    public int HeartAliveNum;
    public int HeartDeadNum;
    public int HeartMaxNum;
}

public sealed class GameStartEvent : GameProcessEvent;

public sealed class GameWinEvent : GameProcessEvent;

public sealed class GameFailEvent : GameProcessEvent;

public sealed class PlaceDogsEvent : GameProcessEvent
{
    public int DogNum;
    public int TargetDogNumRequire;
}

public sealed class GameNewDogEvent : GameProcessEvent
{
    public DogType NewDog;
}

public sealed class SetDogHeadTotalEvent : GameEffectEvent
{
    public int Count;
}

public sealed class UIPropAvailableButtonIndexSetEvent : GameProcessEvent
{
    public int index;
}

public sealed class UIPropButtonAvailabilitySetEvent : GameProcessEvent
{
    public bool Availaiblity;
}

public sealed class UIPropButtoScrollLevelSetEvent : GameProcessEvent;

public sealed class ChangeBackGroundEvent : GameProcessEvent;

public sealed class OnEnterNormalLevelEvent : GameProcessEvent;

public sealed class OnEnterScrollLevelEvent : GameProcessEvent;

public sealed class GameScrollLevelControllerStartEvent : GameProcessEvent;

public sealed class GameScrollLevelChangeTarget : GameProcessEvent
{
    public SceneObject? GO;
}

public sealed class RemoveDogClickFuncEvent : GameProcessEvent;

public sealed class RemoveCorrectDogClickFuncEvent : GameProcessEvent;

public sealed class RemoveWrongDogClickFuncEvent : GameProcessEvent;

public sealed class ReAddDogClickFuncEvent : GameProcessEvent;

public sealed class AddHandToCorrectDogEvent : GameProcessEvent
{
    public Transform? Hand;
}

public sealed class StartCounterEvent : GameProcessEvent;

public sealed class StopTimerEvent : GameProcessEvent;

/// <summary>
/// GameCounter goes on from the time left, whereas StartCounterEvent fills the bar first.
/// </summary>
public sealed class ContinueTimerEvent : GameProcessEvent;

/// <summary>
/// GameCounter halts for 1.5 seconds and then starts again from a full bar, not from the time left.
/// </summary>
public sealed class StopCounterForSecondsEvent : GameProcessEvent;

public sealed class FreezeDogWithEffectEvent : GameProcessEvent;

public sealed class FuncEraseEvent : PropFuncEvent;

public sealed class FuncResetTimerEvent : PropFuncEvent;

public sealed class UISliderSetMaxEvent : PropUIEvent;

public sealed class UISliderSetValueEvent : PropUIEvent;

/// <summary>A heart is about to go, and why: the loss panel says it of the last one.</summary>
public sealed class HeartLostEvent : GameProcessEvent
{
    public string reason = "";
}

public sealed class UISliderShineEffectEvent : PropUIEvent;

public sealed class CameraShakeEffect : GameEffectEvent;

public sealed class TouchCorrectDogEffectEvent : GameEffectEvent
{
    public SceneObject? CorrectDog;
}

public sealed class GameTutorialFirstLevelStartEvent : GameProcessEvent;

public sealed class GameTutorialFirstLevelRound2StartEvent : GameProcessEvent;

public sealed class GameTutorialFirstLevelEndEvent : GameProcessEvent;

public sealed class GameTutorialRestLevelStartEvent : GameProcessEvent;

public sealed class GameTutorialRestLevelRound2StartEvent : GameProcessEvent;

public sealed class GameTutorialRestLevelEndEvent : GameProcessEvent;

public sealed class GameTutorialFourthLevelStartEvent : GameProcessEvent;

public sealed class GameTutorialFourthLevelEndEvent : GameProcessEvent;

public sealed class GameUIPropTutorialStartEvent : GameProcessEvent;

/// <summary>A correct dog was tapped: the round's count grows, the sound plays, the countdown stops.</summary>
public readonly struct TouchCorrectDogCommand(DogPlay play, TempGameAudioManager? audio)
{
    public void Execute()
    {
        Log.Info("点击到正确的Dog");
        // Raised before the events go out, so that a handler reading the count finds this tap
        // included.
        play.CurrentRoundCorrectDogNum.Value++;
        audio?.PlayAudioCorrect();
        var bus = play.MainEventSystem;
        // GameCounter answers by clearing its countdown, then has the dogs' click handling removed
        // and the prop buttons disabled.
        bus.Send<StopTimerEvent>();
        // Both tutorial events go out on every correct tap, with no check for a running tutorial,
        // so their handlers must cope with them at other times.
        bus.Send<GameTutorialFirstLevelEndEvent>();
        bus.Send<GameTutorialRestLevelEndEvent>();
    }
}

/// <summary>A wrong dog was tapped: a heart goes.</summary>
public readonly struct TouchWrongDogCommand(DogPlay play)
{
    public void Execute()
    {
        Log.Info("Touch Wrong Dog");
        // Sent before the count drops, so that whatever reacts to the heart value already has the
        // reason; GameCounter keeps the same order on a time-out.
        play.MainEventSystem.Send(new HeartLostEvent { reason = DogPlay.WrongDogLoss });
        play.Heart.Value--;
    }
}
