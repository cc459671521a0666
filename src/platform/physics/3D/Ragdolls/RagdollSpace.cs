namespace Krin.Engine.Physics;

/// <summary>
/// Where an active rag doll's bodies move: freely in space, or flat in the x-y plane, where they keep the depth and
/// tilt that the figure had when they came into the world and turn about z alone.
/// </summary>
internal abstract class RagdollSpace
{
    public static readonly RagdollSpace Solid = new SolidSpace();

    public static readonly RagdollSpace Flat = new FlatSpace();

    private const float Tiny = 1e-6f;

    /// <summary>The share of a push that the bodies can follow.</summary>
    public abstract Vector3 Along(Vector3 push);

    /// <summary>
    /// The turn, of those the bodies can make, that takes one rotation to another, as an axis scaled by its angle in
    /// radians.
    /// </summary>
    public abstract Vector3 TurnBetween(Quaternion from, Quaternion to);

    /// <summary>The place that fraction of the way from the animated place to the body's.</summary>
    public abstract Vector3 Blend(Vector3 animated, Vector3 physical, float weight);

    public abstract Quaternion Blend(Quaternion animated, Quaternion physical, float weight);

    private sealed class SolidSpace : RagdollSpace
    {
        public override Vector3 Along(Vector3 push) => push;

        public override Vector3 TurnBetween(Quaternion from, Quaternion to)
        {
            var delta = to * Quaternion.Conjugate(from);
            if (delta.W < 0)
                delta = Quaternion.Negate(delta);
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float sine = axis.Length();
            return sine < Tiny ? 2 * axis : axis / sine * (2 * MathF.Atan2(sine, delta.W));
        }

        public override Vector3 Blend(Vector3 animated, Vector3 physical, float weight) =>
            Vector3.Lerp(animated, physical, weight);

        public override Quaternion Blend(Quaternion animated, Quaternion physical, float weight) =>
            Quaternion.Slerp(animated, physical, weight);
    }

    private sealed class FlatSpace : RagdollSpace
    {
        public override Vector3 Along(Vector3 push) => push with { Z = 0 };

        public override Vector3 TurnBetween(Quaternion from, Quaternion to) => Vector3.UnitZ * TurnAboutZ(from, to);

        /// <summary>The body's x and y at the animated depth, which a flat body does not follow.</summary>
        public override Vector3 Blend(Vector3 animated, Vector3 physical, float weight) =>
            Vector3.Lerp(animated, physical, weight) with
            {
                Z = animated.Z,
            };

        /// <summary>The animated turn, turned about z that share of the body's turn from it.</summary>
        public override Quaternion Blend(Quaternion animated, Quaternion physical, float weight) =>
            Planar.Rotation(weight * TurnAboutZ(animated, physical)) * animated;

        /// <summary>In radians, the shorter way round.</summary>
        private static float TurnAboutZ(Quaternion from, Quaternion to)
        {
            float turn = Planar.Angle(to) - Planar.Angle(from);
            return MathF.Atan2(MathF.Sin(turn), MathF.Cos(turn));
        }
    }
}
