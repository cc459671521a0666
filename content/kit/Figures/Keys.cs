namespace Krin.Content;

/// <summary>Shorthands for the channels of moves. Times run from 0 to 1, and values are spread evenly over that.</summary>
internal static class Keys
{
    /// <summary>About x: for a hanging limb, negative is forward.</summary>
    public static Channel Pitch(string joint, params float[] degrees) =>
        Turn(joint, [.. degrees.Select(Xyz (angle) => (angle, 0, 0))]);

    public static Channel Turn(string joint, params Xyz[] angles) => Channel.Rotation(joint, Spread(angles));

    public static Channel Swing(string joint, float degrees, float about = 0) =>
        Pitch(joint, about + degrees, about - degrees, about + degrees);

    public static Channel Lift(params float[] heights) => Shift([.. heights.Select(Xyz (height) => (0, height, 0))]);

    public static Channel Shift(params Xyz[] offsets) => Channel.Position(Figure.Rig, Spread(offsets)).Relative();

    /// <summary>Stretches the joint upward and keeps its volume.</summary>
    public static Channel Squash(string joint, params float[] heights) =>
        Channel
            .Scale(
                joint,
                Spread([.. heights.Select(Xyz (height) => (1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height)))])
            )
            .Relative();

    private static Keyframe[] Spread(Xyz[] values) =>
        [.. values.Select((value, i) => new Keyframe(i / MathF.Max(values.Length - 1, 1), value.Value.AsVector4()))];
}
