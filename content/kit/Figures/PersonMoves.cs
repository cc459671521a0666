/*
 * Describes each move of a person as channels of joint angles, offsets and stretches, which
 * Gait.Person scales to a clip's length. Of picks the set for a move, and Stride and ArmsOut build
 * the groups that several moves share. Rotations replace a joint's rest angle, while Shift and
 * Squash are relative to the rest pose. Looping moves therefore begin and end on the same pose,
 * and most single moves return to rest.
 */
using static Krin.Content.Figure;
using static Krin.Content.Keys;

namespace Krin.Content;

/// <summary>How people move.</summary>
internal static class PersonMoves
{
    /// <summary>
    /// Each channel spreads its own keys evenly, so adding one retimes the others in that channel.
    /// Blows must land at Gait.Strike, 0.5: in Attack the fourth of seven arm keys, -25, falls
    /// there, along with the longest step forward. Shoot kicks back just after, at 4/6. Swim's arms
    /// turn a whole circle, half a turn apart, and its -0.4 shift draws back the body that the
    /// pitch about the ground throws forward. Sit lowers the hips from 0.285 to 0.085. Only Idle
    /// reaches the default.
    /// </summary>
    public static Channel[] Of(Move move) =>
        move switch
        {
            Move.Walk => Stride(legs: 30, arms: 28, lean: 3, bounce: 0.025f),
            Move.Run => Stride(legs: 55, arms: 60, lean: 14, bounce: 0.07f),
            Move.Attack =>
            [
                Pitch(RightArm, 0, -150, -175, -25, -10, -5, 0),
                Turn(Body, 0, (-8, 25, 0), (-12, 35, 0), (20, -30, 0), (16, -25, 0), (6, -10, 0), 0),
                Shift(0, 0, (0, 0.04f, -0.04f), (0, 0, 0.16f), (0, 0, 0.14f), (0, 0, 0.05f), 0),
                Pitch(LeftLeg, 0, 0, -30, -20, 0),
            ],
            Move.Shoot =>
            [
                Pitch(RightArm, -70, -90, -90, -90, -112, -92, -70),
                Turn(LeftArm, (-70, 15, 0), (-90, 20, 0), (-90, 20, 0), (-70, 15, 0)),
                Pitch(Body, 0, 0, 0, 0, -9, -3, 0),
            ],
            Move.Cast =>
            [
                Pitch(RightArm, 0, -120, -165, -85, -80, -40, 0),
                Pitch(LeftArm, 0, -120, -165, -85, -80, -40, 0),
                Pitch(Body, 0, -14, 12, 6, 0),
                Lift(0, 0.08f, 0.14f, 0.03f, 0, 0, 0),
            ],
            Move.Hit =>
            [
                Pitch(Body, 0, -26, -10, 0),
                Pitch(Head, 0, -18, 5, 0),
                Shift(0, (0, 0, -0.1f), (0, 0, -0.05f), 0),
                Squash(Rig, 1, 0.88f, 1.04f, 1),
            ],
            Move.Jump =>
            [
                Lift(0, 0, 0.3f, 0.4f, 0.26f, 0, 0),
                Squash(Rig, 1, 0.82f, 1.12f, 1, 1.04f, 0.86f, 1),
                .. ArmsOut(12, 12, 130, 110, 70, 20, 12),
                Pitch(LeftLeg, 0, -45, -30, 0),
                Pitch(RightLeg, 0, 30, 20, 0),
            ],
            Move.Die =>
            [
                Pitch(Rig, 0, -20, -90, -80, -90),
                Shift(0, (0, 0.2f, -0.06f), (0, 0.14f, -0.12f), (0, 0.19f, -0.15f), (0, 0.14f, -0.16f)),
                .. ArmsOut(12, 110, 80, 75),
            ],
            Move.Cheer =>
            [
                Lift(0, 0.2f, 0),
                Squash(Rig, 0.9f, 1.07f, 0.9f),
                .. ArmsOut(110, 150, 110),
                Pitch(Head, 0, -14, 0),
            ],
            Move.Sad =>
            [
                Pitch(Body, 16, 20, 16),
                Turn(Head, (24, -18, 0), (24, 18, 0), (24, -18, 0)),
                Pitch(LeftArm, -14, -18, -14),
                Pitch(RightArm, -14, -18, -14),
            ],
            Move.Fall =>
            [
                .. ArmsOut(110, 150, 110),
                Swing(LeftLeg, 35),
                Swing(RightLeg, -35),
                Pitch(Body, -8, -12, -8),
            ],
            Move.Climb =>
            [
                Swing(LeftArm, 30, -135),
                Swing(RightArm, -30, -135),
                Swing(LeftLeg, -30, -35),
                Swing(RightLeg, 30, -35),
            ],
            Move.Swim =>
            [
                Pitch(Rig, 72, 72),
                Shift((0, 0.15f, -0.4f), (0, 0.18f, -0.4f), (0, 0.15f, -0.4f)),
                Pitch(Head, -50, -50),
                Pitch(LeftArm, 0, 360).Linear(),
                Pitch(RightArm, 180, 540).Linear(),
                Swing(LeftLeg, 25),
                Swing(RightLeg, -25),
            ],
            Move.Push =>
            [
                Pitch(Body, 24, 27, 24),
                Pitch(Head, -18, -18),
                Pitch(LeftArm, -100, -100),
                Pitch(RightArm, -100, -100),
                Swing(LeftLeg, 35, 8),
                Swing(RightLeg, -35, 8),
            ],
            Move.Sit =>
            [
                Lift(-0.2f, -0.2f),
                Pitch(LeftLeg, -85, -85),
                Pitch(RightLeg, -85, -85),
                Pitch(LeftArm, -55, -55),
                Pitch(RightArm, -55, -55),
                Squash(Body, 1, 1.03f, 1),
            ],
            _ => [Squash(Body, 1, 1.045f, 1), .. ArmsOut(12, 17, 12), Turn(Head, (0, -5, 0), (-3, 5, 0), (0, -5, 0))],
        };

    /// <summary>
    /// Each arm swings against the leg on its side: a walk starts with the left leg at 30, behind,
    /// and the left arm at -28, in front. The bounce peaks at 0.25 and 0.75, when the legs pass
    /// each other, so there is one rise for each step.
    /// </summary>
    private static Channel[] Stride(float legs, float arms, float lean, float bounce) =>
        [
            Swing(LeftLeg, legs),
            Swing(RightLeg, -legs),
            Turn(LeftArm, (-arms, 0, -14), (arms, 0, -14), (-arms, 0, -14)),
            Turn(RightArm, (arms, 0, 14), (-arms, 0, 14), (arms, 0, 14)),
            Turn(Body, (lean, 7, 0), (lean, -7, 0), (lean, 7, 0)),
            Lift(0, bounce, 0, bounce, 0),
        ];

    /// <summary>
    /// Mirrors the angle so that both arms rise outward: 0 hangs straight down, and 150 is up
    /// beside the head. BuildPerson rests the arms at 12, so moves that start from or return to
    /// rest use 12 here, not 0.
    /// </summary>
    private static Channel[] ArmsOut(params float[] degrees) =>
        [
            Turn(LeftArm, [.. degrees.Select(Xyz (angle) => (0, 0, -angle))]),
            Turn(RightArm, [.. degrees.Select(Xyz (angle) => (0, 0, angle))]),
        ];
}
