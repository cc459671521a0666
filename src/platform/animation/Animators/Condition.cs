/*
 * Compares the number that the animator looks up under a parameter's name with a fixed value.
 */
namespace Krin.Engine.Motion;

/// <summary>A test of one animator parameter. <see cref="When"/> makes them.</summary>
[Saveable]
public struct Condition(string parameter, ConditionTest test, float value = 0)
{
    public string Parameter = parameter;
    public ConditionTest Test = test;
    public float Value = value;

    /// <summary>
    /// Trigger shares the last arm with NotEqual: with Value 0, a flag stored as 1 holds and 0 does
    /// not.
    /// </summary>
    internal readonly bool HoldsFor(double actual) =>
        Test switch
        {
            ConditionTest.Equal => actual == Value,
            ConditionTest.Greater => actual > Value,
            ConditionTest.Less => actual < Value,
            _ => actual != Value,
        };
}
