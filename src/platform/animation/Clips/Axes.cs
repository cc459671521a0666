namespace Krin.Engine.Motion;

/// <summary>Parts of a vector or a colour.</summary>
[Flags]
public enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    Alpha = 8,
    All = X | Y | Z | Alpha,
}
