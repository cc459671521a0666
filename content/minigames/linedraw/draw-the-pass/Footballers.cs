/*
 * Builds the animated people of the pitch and stands. FieldPlayer and GoalKeeper both start from
 * Footballer, which supplies the figure, shirt parts, movement components, body and collider, and
 * then add their own state machine. Spectator is a simpler figure with an animator and no
 * collider. The clips are driven by parameters named in PlayerAnimator and FootballSpectator, so
 * the controllers here and those classes have to agree.
 */
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RuviRuvezidu;
using static Krin.Content.Palette;

namespace Krin.Content.DrawThePass;

/// <summary>The footballers, the goalkeeper and the spectators: figures whose clips follow the game's parameters.</summary>
internal static class Footballers
{
    /// <summary>
    /// Used as the figure's scale, on a figure about one unit tall.
    /// </summary>
    public const float Height = 1.7f;
    /// <summary>
    /// Running starts above this speed and idling below it. At exactly 0.05 neither condition
    /// holds, so the current clip goes on.
    /// </summary>
    private const float Quiet = 0.05f;

    /// <summary>The shirts by team: blue, then red.</summary>
    public static Material[] Shirts { get; } = [Shirt(Blue), Shirt(Red)];

    /// <summary>
    /// Holds one entry per team like Shirts, both gold, so an index that is valid there is valid
    /// here.
    /// </summary>
    private static Material[] KeeperShirts { get; } = [Shirt(Gold), Shirt(Gold)];

    public static Template FieldPlayer() => Footballer("InFieldPlayer", Shirts).With(new InFieldPlayerFSM());

    /// <summary>
    /// The hand is a child of the keeper, so a ball held at its transform moves with him. The
    /// receiving point is attached first and then fetched to be given that transform.
    /// </summary>
    public static Template GoalKeeper()
    {
        var hand = new Template("HoldBall").At(0, 0.55f, 0.22f);
        var keeper = Footballer("PlayerGoalKeeper", KeeperShirts, Ink)
            .With(new GoalKeeperFSM(), new ReciveBallPoint())
            .WithChildren(hand);
        keeper.RequireComponent<ReciveBallPoint>().holdBallPoint = hand.Transform;
        return keeper;
    }

    /// <summary>
    /// The figure is made first because FootballSpectator needs the Animator that comes with it.
    /// </summary>
    public static Template Spectator(Color shirt)
    {
        var fan = Figure
            .Person("FootballSpectator", new PersonLook(shirt) { Trousers = Slate })
            .Playing(FanMoves())
            .Scaled(1.3f);
        return fan.With(new FootballSpectator { animator = fan.RequireComponent<Animator>() }).Shadowless();
    }

    private static Template Footballer(string name, Material[] shirts, Color? gloves = null)
    {
        // The gloves argument colours the hair: Ink for the keeper, Bark when it is null.
        var look = new PersonLook(White) { Trousers = White, Hair = gloves ?? Bark };
        var figure = Figure.Person(name, look).Playing(Moves()).Scaled(Height);
        // The shirt covers the body and both arms, so these three renderers are the ones handed to
        // the skin with the shirt materials.
        var cloth = (string[])[Figure.Body, Figure.LeftArm, Figure.RightArm];
        var skin = new FootballPlayerSkin
        {
            clothMaterial = shirts,
            skinnedMeshRenderer = [.. cloth.Select(path => (Renderer)figure.Part<MeshRenderer>(path))],
        };
        // A kinematic body is moved by code and not pushed by forces.
        var body = new Body { Kind = BodyKind.Kinematic, Freeze = Freeze.Rotation };
        // Height 1 centred at 0.5 spans from the feet at 0 to 1, in the figure's units before
        // scaling.
        var capsule = new CapsuleCollider
        {
            Radius = 0.16f,
            Height = 1,
            Center = new Vector3(0, 0.5f, 0),
        };
        return figure.With(
            new Player(),
            new PlayerAnimator(),
            new AnimatorEvent(),
            new RPGMovement(),
            body,
            capsule,
            skin
        );
    }

    private static Material Shirt(Color color) => new(Model.Matte) { Name = "Shirt", Color = color };

    /// <summary>Idle and run by speed; the kick, the catches and the results by trigger.</summary>
    private static AnimationController Moves()
    {
        var gait = Gait.Person;
        var kick = gait.Clip(Move.Attack, "Kick");
        // The event falls at the strike's share of the clip, so a share of 0.5 in a clip of 0.8
        // seconds would call OnKeyEvent at 0.4 with the number 1.
        kick.Events.Add(new AnimationEvent(Gait.Strike * kick.Length, nameof(AnimatorEvent.OnKeyEvent)) { Int = 1 });
        // One trigger serves three moves, and AttackState chooses: below 0.25 kicks, between 0.25
        // and 0.75 leaps, above 0.75 catches. Values such as 0, 0.5 and 1 are clear of the limits,
        // while exactly 0.25 or 0.75 matches none.
        var attack = When.Triggered(PlayerAnimator.Attack);
        // Works the same way with CelebrateID for cheer, hop and sad.
        var result = When.Triggered(PlayerAnimator.ResultTrigger);
        return new AnimationController("Footballer")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle))
                {
                    // Kick, Leap and Catch go back to Idle unconditionally, Hop leads to itself
                    // and so repeats, and Cheer and Sad list no way out.
                    Transitions = [new("Run", When.Greater(PlayerAnimator.Speed, Quiet))],
                },
                new ControllerState(gait.Clip(Move.Run))
                {
                    Transitions = [new("Idle", When.Less(PlayerAnimator.Speed, Quiet))],
                },
                new ControllerState(kick) { Transitions = [new("Idle")] },
                new ControllerState(gait.Clip(Move.Jump, "Leap")) { Transitions = [new("Idle")] },
                new ControllerState(gait.Clip(Move.Push, "Catch", 0.6f)) { Transitions = [new("Idle")] },
                new ControllerState(gait.Clip(Move.Cheer)),
                new ControllerState(gait.Clip(Move.Jump, "Hop")) { Transitions = [new("Hop")] },
                new ControllerState(gait.Clip(Move.Sad)),
            ],
            FromAnyState =
            [
                new("Kick", attack, When.Less(PlayerAnimator.AttackState, 0.25f)),
                new(
                    "Leap",
                    attack,
                    When.Greater(PlayerAnimator.AttackState, 0.25f),
                    When.Less(PlayerAnimator.AttackState, 0.75f)
                ),
                new("Catch", attack, When.Greater(PlayerAnimator.AttackState, 0.75f)),
                new("Cheer", result, When.Less(PlayerAnimator.CelebrateID, 0.25f)),
                new(
                    "Hop",
                    result,
                    When.Greater(PlayerAnimator.CelebrateID, 0.25f),
                    When.Less(PlayerAnimator.CelebrateID, 0.75f)
                ),
                new("Sad", result, When.Greater(PlayerAnimator.CelebrateID, 0.75f)),
            ],
        };
    }

    /// <summary>
    /// Cheer and Sad have no transition back to Idle, so a fan stays in one until the other trigger
    /// is set.
    /// </summary>
    private static AnimationController FanMoves()
    {
        var gait = Gait.Person;
        return new AnimationController("Fan")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle)),
                new ControllerState(gait.Clip(Move.Cheer)),
                new ControllerState(gait.Clip(Move.Sad)),
            ],
            FromAnyState =
            [
                new("Cheer", When.Triggered(FootballSpectator.Happly)),
                new("Sad", When.Triggered(FootballSpectator.Fail)),
            ],
        };
    }
}
