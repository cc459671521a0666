namespace Krin.Content;

/// <summary>What figures can do. Attack, Shoot, Cast, Hit, Jump and Die play once; the others loop.</summary>
public enum Move
{
    Idle,
    Walk,
    Run,
    Attack,
    Shoot,
    Cast,
    Hit,
    Jump,
    Die,
    Cheer,
    Sad,
    Fall,
    Climb,
    Swim,
    Push,
    Sit,
}

/// <summary>The clips of one kind of figure. A kind that has no way of its own to make a move takes the nearest.</summary>
public sealed class Gait
{
    /// <summary>The share of an attack, a shot or a spell at which it strikes.</summary>
    public const float Strike = 0.5f;

    private readonly Func<Move, Channel[]> channelsOf;

    private Gait(Func<Move, Channel[]> channelsOf) => this.channelsOf = channelsOf;

    public static Gait Person { get; } = new(PersonMoves.Of);
    public static Gait Animal { get; } = new(CreatureMoves.OfAnimal);
    public static Gait Vehicle { get; } = new(CreatureMoves.OfVehicle);
    public static Gait Blob { get; } = new(CreatureMoves.OfBlob);

    /// <summary>A state and a trigger for each move, named as it is. Those that play once go back to Idle, but for Die.</summary>
    public AnimationController StandardController =>
        field ??= Controller([.. Enum.GetValues<Move>().Select(move => (move.ToString(), move))]);

    /// <summary>A new clip, which the caller may give events.</summary>
    public AnimationClip Clip(Move move, string? name = null, float? seconds = null)
    {
        float length = seconds ?? UsualSeconds(move);
        return new AnimationClip(name ?? move.ToString())
        {
            Loops = !PlaysOnce(move),
            Length = length,
            Channels =
            [
                .. channelsOf(move)
                    .Select(channel =>
                        channel with
                        {
                            Keys = [.. channel.Keys.Select(key => new Keyframe(key.Time * length, key.Value))],
                        }
                    ),
            ],
        };
    }

    /// <summary>As the standard controller, under a game's own names. The first state is the start, and where single moves go back to.</summary>
    public AnimationController Controller(params (string Name, Move Move)[] states) =>
        new("Moves")
        {
            States =
            [
                .. states.Select(state => new ControllerState(Clip(state.Move, state.Name))
                {
                    Transitions = PlaysOnce(state.Move) && state.Move != Move.Die ? [new(states[0].Name)] : [],
                }),
            ],
            FromAnyState =
            [
                .. states.Select(state => new Transition(state.Name, When.Triggered(state.Name))
                {
                    CanReenter = PlaysOnce(state.Move),
                }),
            ],
        };

    private static bool PlaysOnce(Move move) => move is >= Move.Attack and <= Move.Die;

    private static float UsualSeconds(Move move) =>
        move switch
        {
            Move.Idle or Move.Sad or Move.Sit => 1.8f,
            Move.Run or Move.Hit or Move.Fall => 0.45f,
            Move.Attack or Move.Shoot or Move.Cheer => 0.6f,
            _ => 0.8f,
        };
}

/// <summary>Finishing touches to clips.</summary>
public static class ClipExtensions
{
    /// <summary>Calls the method of that name when this share of the clip has played.</summary>
    public static AnimationClip WithEvent(this AnimationClip clip, float share, string method, string text = "")
    {
        clip.Events.Add(new AnimationEvent(share * clip.Length, method, text));
        return clip;
    }
}
