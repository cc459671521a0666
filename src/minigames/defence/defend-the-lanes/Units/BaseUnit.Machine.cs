using System.Collections;

namespace ZovoDeruzir;

// The unit's own state machine, and the checks of its physics step.
public abstract partial class BaseUnit
{
    public const string EnterState = "enter";
    public const string ConfigState = "setConfig";
    public const string IdleState = "idle";
    public const string AttackState = "attack";
    public const string DeadState = "dead";

    [NotSaved]
    public NFsm<string, FsmTrigger>? unitFsm;

    [NotSaved]
    public bool isSetDone;

    /// <summary>Set while a lost enemy is being led back towards its goal.</summary>
    [NotSaved]
    public bool isRePath;

    /// <summary>How near the led point must come to the goal before the agent searches for the goal again.</summary>
    private const float RePathReach = 2;

    /// <summary>The share of the remaining way that the led point covers in a second.</summary>
    private const float RePathPace = 0.5f;

    /// <summary>Fires the trigger if the state allows it, and says so if it does not.</summary>
    public void SafeTryFire(FsmTrigger trigger)
    {
        if (unitFsm is null)
            return;
        if (unitFsm.CanFire(trigger))
            unitFsm.Fire(trigger);
        else
            Log.Warning(Name + " " + unitFsm.State + " Goto " + trigger + " error");
    }

    /// <summary>enter, setConfig, then idle and attack by turns; a stopped unit ends in dead.</summary>
    protected void InitFSM()
    {
        isSetDone = false;
        var machine = new NFsm<string, FsmTrigger>(EnterState, FiringMode.Queued);
        machine.Configure(EnterState).Permit(UnitTrigger.Init, ConfigState);
        machine.Configure(ConfigState).Permit(UnitTrigger.ConfigDone, IdleState);
        machine.Configure(IdleState).Permit(UnitTrigger.FindTarget, AttackState).Permit(UnitTrigger.Die, DeadState);
        machine.Configure(AttackState).Permit(UnitTrigger.Clear, IdleState).Permit(UnitTrigger.Die, DeadState);
        machine.OnTransitioned(OnUnitTransition);
        unitFsm = machine;
        SafeTryFire(UnitTrigger.Init);
    }

    /// <summary>Checks run each physics step and before each path search.</summary>
    protected void PhysicsCheck()
    {
        if (!isSetDone)
            return;
        if (Alive && Position.Y < LostHeight)
        {
            StopAllRoutines();
            isRePath = false;
            Transform.Position = startPos;
        }
        if (!isRePath && HasLostPath())
            StartRoutine(RePath());
    }

    /// <summary>
    /// An enemy on its way whose searches are done and that holds no path although it is still short of its goal;
    /// one that merely waits for a search, fights or stands at its goal has not lost it.
    /// </summary>
    private bool HasLostPath() =>
        enemyType != EnemyType.None
        && Alive
        && !isStopped
        && state == UnitState.Move
        && destination is { } goal
        && meshAgent is { HasPath: false, PathPending: false }
        && Flat(goal - Position).Length() > RePathReach;

    /// <summary>Leads the agent back towards the goal through points drawn a little nearer to it each frame.</summary>
    private IEnumerator RePath()
    {
        isRePath = true;
        var moving = Position;
        while (destination is { } goal && Vector3.Distance(moving, goal) > RePathReach && meshAgent is { } agent)
        {
            yield return Wait.EndOfFrame;
            moving += (goal - moving) * Math.Min(1, Time.Delta * RePathPace);
            agent.Destination = moving;
        }
        isRePath = false;
    }

    private static Vector3 Flat(Vector3 way) => way with { Y = 0 };

    private void OnUnitTransition(NFsm<string, FsmTrigger>.Transition transition)
    {
        Log.Info(Name + " :" + transition.Destination + "->" + transition.Source + " " + transition.Trigger);
        switch (transition.Destination)
        {
            case ConfigState:
                meshAgent?.IsStopped = true;
                SafeTryFire(UnitTrigger.ConfigDone);
                isSetDone = true;
                break;
            case IdleState:
                if (!isStopped)
                    meshAgent?.IsStopped = false;
                break;
            case AttackState or DeadState:
                meshAgent?.IsStopped = true;
                break;
        }
    }
}

/// <summary>The triggers of a unit's machine: its set-up, then fighting by turns, and its end.</summary>
public static class UnitTrigger
{
    public static readonly FsmTrigger Init = new("init");
    public static readonly FsmTrigger ConfigDone = new("configDone");
    public static readonly FsmTrigger FindTarget = new("findTarget");
    public static readonly FsmTrigger Clear = new("clear");
    public static readonly FsmTrigger Die = new("die");
}
