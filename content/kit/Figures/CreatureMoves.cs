/*
 * Turns a move into the channels that animate an animal, a vehicle or a blob. Gait holds one of
 * the three public methods for each kind and stretches their 0 to 1 key times to the clip's
 * length. Moves that animals and vehicles don't list fall through to OfBlob, which touches only
 * the Rig joint that all figures have.
 */
using static Krin.Content.Figure;
using static Krin.Content.Keys;

namespace Krin.Content;

/// <summary>How animals, vehicles and blobs move.</summary>
internal static class CreatureMoves
{
    /// <summary>
    /// Five keys fall at quarters of the clip, so the furthest reach, 0.3 forward, comes at 0.5,
    /// the moment of Gait.Strike.
    /// </summary>
    private static Channel Lunge => Shift(0, (0, 0, -0.1f), (0, 0.1f, 0.3f), (0, 0, 0.12f), 0);
    private static Channel Wag => Turn(Tail, (0, -28, 0), (0, 28, 0), (0, -28, 0));

    /// <summary>
    /// Walking swings diagonal legs together; running pairs the forelegs against the hind legs,
    /// with the lift highest at full stretch. Die ends off its rest pose because no transition
    /// leaves it. Its roll about the ground carries the body, 0.34 up, sideways, and the 0.3 shift
    /// brings it nearly back.
    /// </summary>
    public static Channel[] OfAnimal(Move move) =>
        move switch
        {
            Move.Walk or Move.Push or Move.Climb or Move.Swim =>
            [
                Swing(LeftForeleg, 32),
                Swing(RightForeleg, -32),
                Swing(LeftLeg, -32),
                Swing(RightLeg, 32),
                Lift(0, 0.02f, 0, 0.02f, 0),
                Swing(Head, 4),
                Wag,
            ],
            Move.Run or Move.Fall =>
            [
                Swing(LeftForeleg, 55),
                Swing(RightForeleg, 48),
                Swing(LeftLeg, -55),
                Swing(RightLeg, -48),
                Swing(Rig, 7),
                Lift(0, 0.11f, 0),
                Swing(Tail, 18),
            ],
            Move.Attack or Move.Shoot or Move.Cast =>
            [
                Lunge,
                Pitch(Rig, 0, -20, 10, 3, 0),
                Pitch(Head, 0, -28, 22, 5, 0),
                Pitch(LeftForeleg, 0, -70, -30, 0, 0),
                Pitch(RightForeleg, 0, -70, -30, 0, 0),
            ],
            Move.Die =>
            [
                Turn(Rig, 0, (0, 0, 35), (0, 0, 95), (0, 0, 90)),
                Shift(0, (0.1f, 0.25f, 0), (0.3f, 0.19f, 0), (0.3f, 0.2f, 0)),
            ],
            Move.Cheer =>
            [
                Lift(0, 0.22f, 0),
                Pitch(Rig, 0, -20, 0),
                Pitch(LeftForeleg, 0, -50, 0),
                Pitch(RightForeleg, 0, -50, 0),
                Wag,
            ],
            Move.Sad => [Turn(Head, (28, -14, 0), (28, 14, 0), (28, -14, 0)), Pitch(Tail, -45, -45)],
            Move.Idle or Move.Sit => [Squash(Body, 1, 1.04f, 1), Turn(Head, (0, -12, 0), (5, 12, 4), (0, -12, 0)), Wag],
            _ => OfBlob(move),
        };

    /// <summary>
    /// A full turn from 0 to 360 ends where it began, so the wheels loop without a jump, and Linear
    /// keeps their speed even.
    /// </summary>
    public static Channel[] OfVehicle(Move move) =>
        move switch
        {
            Move.Walk or Move.Run or Move.Push =>
            [
                Pitch(FrontAxle, 0, 360).Linear(),
                Pitch(RearAxle, 0, 360).Linear(),
                Swing(Body, 1.2f, -1),
            ],
            Move.Die => [Turn(Rig, 0, (0, 0, 90), (0, 0, 180)), Lift(0, 0.9f, 0.55f)],
            Move.Idle or Move.Sit or Move.Sad => [Squash(Body, 1, 1.02f, 1, 1.02f, 1, 1.02f, 1)],
            _ => OfBlob(move),
        };

    /// <summary>
    /// The default is a hop: flattened to 0.85 at both ends, highest at half time. It also serves
    /// an animal's Jump.
    /// </summary>
    public static Channel[] OfBlob(Move move) =>
        move switch
        {
            Move.Idle or Move.Sit or Move.Sad => [Squash(Rig, 1, 0.9f, 1)],
            Move.Attack or Move.Shoot or Move.Cast => [Lunge, Squash(Rig, 1, 0.75f, 1.2f, 0.95f, 1)],
            Move.Hit => [Squash(Rig, 1, 0.75f, 1.1f, 1), Shift(0, (0, 0, -0.1f), (0, 0, -0.04f), 0)],
            Move.Die => [Squash(Rig, 1, 1.25f, 0.4f, 0.3f)],
            _ => [Lift(0, 0.06f, 0.25f, 0.06f, 0), Squash(Rig, 0.85f, 1.15f, 1, 1.08f, 0.85f)],
        };
}
