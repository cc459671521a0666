namespace Krin.Engine.Physics;

/// <summary>An amount of matter, its centre, and how it is spread about that centre (the mean of r rᵀ).</summary>
internal readonly record struct MassShare(float Amount, Vector3 Center, Matrix4x4 Spread)
{
    /// <summary>Keeps needles and sheets from spinning up without bound.</summary>
    private const float LeastShareOfInertia = 0.005f;

    /// <summary>For a body without solid colliders: an inertia of one for each unit of mass.</summary>
    public static MassShare Bare => Spreading(1, Vector3.Zero, new Vector3(0.5f));

    public static MassShare Spreading(float amount, Vector3 center, Vector3 variance) =>
        new(amount, center, Matrix4x4.CreateScale(variance));

    public MassShare At(Pose pose)
    {
        var turn = Matrix4x4.CreateFromQuaternion(pose.Rotation);
        return new MassShare(Amount, pose.ToWorld(Center), Matrix4x4.Transpose(turn) * Spread * turn);
    }

    public MassShare Plus(MassShare other)
    {
        var amount = Amount + other.Amount;
        if (amount <= 0)
            return this;
        var share = other.Amount / amount;
        var center = Vector3.Lerp(Center, other.Center, share);
        return new MassShare(amount, center, Matrix4x4.Lerp(SpreadAbout(center), other.SpreadAbout(center), share));
    }

    /// <summary>The inertia tensor of a body of this form and the given mass.</summary>
    public Matrix4x4 Inertia(float mass)
    {
        var trace = (Spread.M11 + Spread.M22 + Spread.M33) * (1 + LeastShareOfInertia);
        var inertia = (Matrix4x4.CreateScale(trace) - Spread) * mass;
        inertia.M44 = 1;
        return inertia;
    }

    /// <summary>The inverse tensor, scaled on the way because the determinant of a small body underflows.</summary>
    public Matrix4x4 InverseInertia(float mass)
    {
        var trace = Spread.M11 + Spread.M22 + Spread.M33;
        return Matrix4x4.Invert(Inertia(1 / trace), out var inverse) ? inverse * (1 / (trace * mass)) : default;
    }

    private Matrix4x4 SpreadAbout(Vector3 point)
    {
        var arm = (Center - point).AsVector4();
        return Spread + Matrix4x4.Create(arm * arm.X, arm * arm.Y, arm * arm.Z, Vector4.Zero);
    }
}
