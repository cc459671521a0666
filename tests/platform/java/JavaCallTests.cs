/*
 * Checks calls from C# into Java with C# delegates standing behind the Java methods. The
 * constructor defines the class a.B on a fresh JavaDevice and installs that device in the static
 * JavaRuntime.Device, through which Class finds it. Each test first adds methods to the peer and
 * then calls them by name.
 */
namespace Krin.Java.Tests;

public class JavaCallTests : EngineTest
{
    private readonly JavaPeer peer;

    public JavaCallTests()
    {
        var device = new JavaDevice();
        peer = device.Define("a.B");
        JavaRuntime.Device = device;
    }

    private static JavaClass Class => JavaRuntime.Class("a.B");

    [Fact]
    public void The_exact_argument_types_choose_the_overload()
    {
        peer.Method("kind", (int _) => "int").Method("kind", (long _) => "long").Method("kind", (string? _) => "text");
        // Each value is wrapped in an array of its own, so that null arrives as one null argument
        // and not as a missing argument list.
        Assert.Equal(
            ["int", "long", "text"],
            new object?[] { 1, 1L, null }.Select(value => Class.Call<string>("kind", [value]))
        );
        Assert.Equal(
            "No such method: a.B.kind(Double)",
            Assert.Throws<JavaException>(() => Class.Call("kind", 1.0)).Message
        );
    }

    [Fact]
    public void Every_failure_is_a_JavaException()
    {
        peer.Method("fail", void () => throw new IOException("broken"))
            .Method("number", () => 1)
            .Method("nothing", string? () => null)
            .Method("take", (object _) => { });
        // Results are not converted either: an int asked for as a long fails, and so does null
        // asked for as an int. A DateTime fails even where the method takes any object.
        Action[] failures =
        [
            () => JavaRuntime.Class("a.Missing"),
            () => Class.Call("fail"),
            () => Class.Call<long>("number"),
            () => Class.Call<int>("nothing"),
            () => Class.Ask("nothing"),
            () => Class.Call("take", DateTime.MinValue),
            () => Class.Get<int>("missing"),
            () => Class.Set("missing", 1),
        ];
        // Assert.Throws accepts the exact type only, so the IOException must arrive as a
        // JavaException.
        Assert.All(failures, failure => Assert.Throws<JavaException>(failure));
    }

    [Fact]
    public void Objects_cross_as_handles_also_into_a_proxy_on_another_thread()
    {
        peer.Method(JavaClass.Constructor, (int size) => new JavaPeer("a.B").Field("size", size))
            .Method(
                "report",
                (IJavaPeer item, JavaProxy listener) =>
                {
                    // Joining the thread ends the callback before the call returns, so the test
                    // can read Size without waiting.
                    var thread = new Thread(() => listener.Invoke("onItem", item));
                    thread.Start();
                    thread.Join();
                }
            );
        JavaObject made = Class.New(3);
        // The size goes from 3 to 4 through this handle and is read through the one the listener
        // gets, which shows that both reach the same object.
        made.Set("size", made.Get<int>("size") + 1);
        var listener = new Listener();
        Class.Call("report", made, listener);
        Assert.Equal(4, listener.Size);
    }

    private sealed class Listener() : JavaProxy("a.Listener")
    {
        public int Size { get; private set; }

        public void onItem(JavaObject item) => Size = item.Get<int>("size");
    }
}
