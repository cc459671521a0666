using Stateless;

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
    public NFsm<string, string>? unitFsm;

    [NotSaved]
    public bool isSetDone;

    /// <summary>Fires the trigger if the state allows it, and says so if it does not.</summary>
    public void SafeTryFire(string trigger)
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
        var machine = new NFsm<string, string>(EnterState, FiringMode.Queued);
        machine.Configure(EnterState).Permit("init", ConfigState);
        machine.Configure(ConfigState).Permit("configDone", IdleState);
        machine.Configure(IdleState).Permit("findTarget", AttackState).Permit("die", DeadState);
        machine.Configure(AttackState).Permit("clear", IdleState).Permit("die", DeadState);
        machine.OnTransitioned(OnUnitTransition);
        unitFsm = machine;
        SafeTryFire("init");
    }

    /// <summary>Checks run each physics step and before each path search.</summary>
    protected void PhysicsCheck()
    {
        if (!isSetDone)
            return;
        if (Alive && Position.Y < LostHeight)
        {
            StopAllRoutines();
            Transform.Position = startPos;
        }
    }

    private void OnUnitTransition(StateMachine<string, string>.Transition transition)
    {
        Log.Info(Name + " :" + transition.Destination + "->" + transition.Source + " " + transition.Trigger);
        switch (transition.Destination)
        {
            case ConfigState:
                meshAgent?.IsStopped = true;
                SafeTryFire("configDone");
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
