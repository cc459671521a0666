namespace Krin.Engine.Motion.Tests;

/// <summary>What the tests of motion share: an object to move, and a record of what happened in which order.</summary>
public abstract class MotionTest : EngineTest
{
    protected MotionTest() => Body = new SceneObject("Body").Transform;

    protected Transform Body { get; }
    protected List<string> Trace { get; } = [];

    protected Action Note(string what) => () => Trace.Add(what);

    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    protected void AssertX(float expected) => Assert.Equal(expected, Body.LocalPosition.X, 1e-3f);

    /// <summary>A clip of one second that moves its object along x at an even pace.</summary>
    protected static AnimationClip Slide(string name, float from, float to, bool loops = false) =>
        new(name) { Loops = loops, Channels = { Channel.Position("", (0, from), (1, to)).Only(Axes.X).Linear() } };

    protected void ListenForEvents() => Body.Owner.AddComponent(new Receiver { Trace = Trace });

    private sealed class Receiver : Component
    {
        public List<string> Trace = [];

        // Animation events find it by name, private as it is.
#pragma warning disable IDE0051
        private void Say(string text) => Trace.Add(text);
#pragma warning restore IDE0051
    }
}
