using System.Numerics;

namespace VozaRezi;

/// <summary>The way each kind of ride carries its rider from its pad over the gap to the next ground.</summary>
public static class RidePaths
{
    private const float CarCrest = 3.2f;
    private const float LiftHeight = 2.6f;
    private const float SlideTop = 2.2f;
    private const float Landing = 0.8f;

    /// <summary>Points from <paramref name="pad"/> to just past <paramref name="farSide"/>, the next ground's near edge.</summary>
    public static Vector3[] Of(JiGuanKind kind, Vector3 pad, float farSide)
    {
        var gap = farSide - pad.Z;
        var land = pad with { Z = farSide + Landing };
        return kind switch
        {
            JiGuanKind.CarJiGuan =>
            [
                pad,
                pad + new Vector3(0, CarCrest * 0.7f, gap * 0.25f),
                pad + new Vector3(0, CarCrest, gap * 0.55f),
                pad + new Vector3(0, CarCrest * 0.5f, gap * 0.85f),
                land,
            ],
            // The lift sets its rider down two units short of where it steps off.
            JiGuanKind.DianTi =>
            [
                pad,
                pad + new Vector3(0, LiftHeight, 0),
                new Vector3(pad.X, LiftHeight, farSide - JiGuan.LiftStepOff + Landing + 0.4f),
                new Vector3(pad.X, 0, farSide - JiGuan.LiftStepOff + Landing + 0.4f),
            ],
            _ =>
            [
                pad,
                pad + new Vector3(0, SlideTop, gap * 0.15f),
                pad + new Vector3(0, SlideTop * 0.4f, gap * 0.7f),
                land,
            ],
        };
    }
}
