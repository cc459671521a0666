namespace Krin.Content.Battle;

/// <summary>
/// How the people on the field fall. The camera sees one side's backs and the other side's faces, so a person falls
/// to its side: a fall backward, the usual one, lays a player's fighter toward the camera, head down on the screen.
/// </summary>
public static class Falls
{
    private const float Seconds = 0.8f;

    /// <summary>The usual moves of a person, with its death played as a fall to the side.</summary>
    public static AnimationController Person { get; } = SidewaysDeath(Gait.Person);

    private static AnimationController SidewaysDeath(Gait gait)
    {
        var controller = gait.Controller([.. Enum.GetValues<Move>().Select(move => (move.ToString(), move))]);
        controller.Substitutes[nameof(Move.Die)] = Sideways();
        return controller;
    }

    /// <summary>Topples about the feet and comes to lie on its shoulder, a little raised by it.</summary>
    private static AnimationClip Sideways() =>
        new(nameof(Move.Die))
        {
            Length = Seconds,
            Channels =
            [
                Channel.Rotation(Figure.Rig, Keys((0, 0, 0), (0, 0, 30), (0, 0, 95), (0, 0, 90))),
                Channel
                    .Position(Figure.Rig, Keys((0, 0, 0), (0.05f, 0.1f, 0), (0.16f, 0.12f, 0), (0.16f, 0.13f, 0)))
                    .Relative(),
            ],
        };

    private static Keyframe[] Keys(params (float X, float Y, float Z)[] values) =>
        [
            .. values.Select(
                (value, i) => new Keyframe(Seconds * i / (values.Length - 1), new Vector4(value.X, value.Y, value.Z, 0))
            ),
        ];
}
