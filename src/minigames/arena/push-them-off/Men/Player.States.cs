namespace DeriRovoz;

// What moves the man, and his speed on ice, from one state to the next.
public sealed partial class Player
{
    /// <summary>Standing at the start again, whatever he was doing.</summary>
    private const string Restarted = nameof(Restarted);

    /// <summary>A step taken while held, or a slide on ice.</summary>
    private const string Walked = nameof(Walked);

    /// <summary>The finger lifted, which pushes.</summary>
    private const string Lifted = nameof(Lifted);

    private const string Knocked = nameof(Knocked);
    private const string GotUp = nameof(GotUp);

    /// <summary>No platform underfoot.</summary>
    private const string Fell = nameof(Fell);

    /// <summary>Off the ice, or reset.</summary>
    private const string OffIce = nameof(OffIce);

    /// <summary>On the ice for the first step, or pressed again there: the slide starts over from walking speed.</summary>
    private const string IceStart = nameof(IceStart);

    private const string IceTopSpeed = nameof(IceTopSpeed);

    /// <summary>A lift on the ice, after which the slide slows.</summary>
    private const string IceLift = nameof(IceLift);

    /// <summary>What the man is doing now; standing until he walks.</summary>
    [NotSaved]
    public PlayerState mState
    {
        get => moves.CurrentKey;
        set => moves.ChangeTo(value);
    }

    /// <summary>How his slide on the ice stands: not on ice, gathering speed, at top speed, or slowing.</summary>
    [NotSaved]
    public IceState mIceState
    {
        get => ice.CurrentKey;
        set => ice.ChangeTo(value);
    }

    private readonly StateSwitch<PlayerState, string> moves = Moves();
    private readonly StateSwitch<IceState, string> ice = Ice();

    private static StateSwitch<PlayerState, string> Moves() =>
        NamedStates
            .Of(PlayerState.Idle)
            .AddTriggerFromAny(Restarted, PlayerState.Idle)
            .AddTrigger(Walked, PlayerState.Idle, PlayerState.Move)
            .AddTrigger(Lifted, PlayerState.Move, PlayerState.Idle)
            .AddTrigger(Knocked, PlayerState.Idle, PlayerState.BeHit)
            .AddTrigger(Knocked, PlayerState.Move, PlayerState.BeHit)
            .AddTrigger(GotUp, PlayerState.BeHit, PlayerState.Idle)
            .AddTrigger(Fell, PlayerState.Idle, PlayerState.Die)
            .AddTrigger(Fell, PlayerState.Move, PlayerState.Die)
            .AddTrigger(Fell, PlayerState.BeHit, PlayerState.Die);

    private static StateSwitch<IceState, string> Ice() =>
        NamedStates
            .Of(IceState.NotIn)
            .AddTriggerFromAny(OffIce, IceState.NotIn)
            .AddTriggerFromAny(IceStart, IceState.SpeedUp)
            .AddTrigger(IceTopSpeed, IceState.SpeedUp, IceState.Max)
            .AddTrigger(IceLift, IceState.SpeedUp, IceState.SlowDowm)
            .AddTrigger(IceLift, IceState.Max, IceState.SlowDowm);
}
