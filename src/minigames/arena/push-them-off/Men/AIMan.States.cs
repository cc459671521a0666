namespace DeriRovoz;

// What moves a man from one state to the next, and from which states each move is taken.
public sealed partial class AIMan
{
    /// <summary>Under the platform again, whatever he was doing.</summary>
    private const string Hidden = nameof(Hidden);

    /// <summary>Risen into place, or put there at once.</summary>
    private const string Readied = nameof(Readied);

    /// <summary>The player came within reach and a path leads to him.</summary>
    private const string Spotted = nameof(Spotted);

    private const string Arrived = nameof(Arrived);

    /// <summary>Knocked down by the stick, a bomb, the glove or a push passed on.</summary>
    private const string Knocked = nameof(Knocked);

    /// <summary>Shoved by the lowered stick, or by a shoved man, while the player walks.</summary>
    private const string Shoved = nameof(Shoved);

    private const string GettingUp = nameof(GettingUp);

    /// <summary>Back on his feet after getting up, or once nothing presses on him any more.</summary>
    private const string Up = nameof(Up);

    /// <summary>No platform underfoot.</summary>
    private const string Dropped = nameof(Dropped);

    /// <summary>A falling man came down on a lower platform.</summary>
    private const string Landed = nameof(Landed);

    /// <summary>What the man is doing now; hidden until he is readied.</summary>
    [NotSaved]
    public AIState mState
    {
        get => states.CurrentKey;
        set => states.ChangeTo(value);
    }

    private readonly StateSwitch<AIState, string> states = States();

    private static StateSwitch<AIState, string> States()
    {
        var states = NamedStates
            .Of(AIState.Hide)
            .AddTriggerFromAny(Hidden, AIState.Hide)
            .AddTriggerFromAny(Readied, AIState.Idle)
            .AddTrigger(Spotted, AIState.Idle, AIState.Move)
            .AddTrigger(Arrived, AIState.Move, AIState.Idle)
            .AddTrigger(Shoved, AIState.Idle, AIState.BePush)
            .AddTrigger(Shoved, AIState.Move, AIState.BePush)
            .AddTrigger(GettingUp, AIState.BeHit, AIState.FallToIdle)
            .AddTrigger(Up, AIState.FallToIdle, AIState.Idle)
            .AddTrigger(Up, AIState.BePush, AIState.Idle)
            .AddTrigger(Landed, AIState.Die, AIState.BeHit);
        foreach (var up in (ReadOnlySpan<AIState>)[AIState.Idle, AIState.Move, AIState.BePush, AIState.FallToIdle])
            states.AddTrigger(Knocked, up, AIState.BeHit);
        foreach (
            var standing in (ReadOnlySpan<AIState>)
                [AIState.Idle, AIState.Move, AIState.BePush, AIState.BeHit, AIState.FallToIdle]
        )
            states.AddTrigger(Dropped, standing, AIState.Die);
        return states;
    }
}
