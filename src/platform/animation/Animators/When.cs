/*
 * Builds each condition from a parameter's name and a test, with a number to compare against where
 * the caller gives one.
 */
namespace Krin.Engine.Motion;

/// <summary>The conditions of transitions: <c>new Transition("Run", When.Greater("Speed", 2))</c>.</summary>
public static class When
{
    public static Condition Triggered(string parameter) => new(parameter, ConditionTest.Trigger);

    /// <summary>
    /// Passes no value, so it tests NotEqual against Condition's default, the same one that False
    /// tests Equal against.
    /// </summary>
    public static Condition True(string parameter) => new(parameter, ConditionTest.NotEqual);

    public static Condition False(string parameter) => new(parameter, ConditionTest.Equal);

    public static Condition Equal(string parameter, int value) => new(parameter, ConditionTest.Equal, value);

    public static Condition NotEqual(string parameter, int value) => new(parameter, ConditionTest.NotEqual, value);

    public static Condition Greater(string parameter, float value) => new(parameter, ConditionTest.Greater, value);

    public static Condition Less(string parameter, float value) => new(parameter, ConditionTest.Less, value);
}
