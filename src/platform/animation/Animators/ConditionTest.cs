namespace Krin.Engine.Motion;

/// <summary>How a condition looks at its parameter.</summary>
public enum ConditionTest
{
    Equal,
    NotEqual,
    Greater,
    Less,

    /// <summary>The parameter is set; taking the transition clears it.</summary>
    Trigger,
}
