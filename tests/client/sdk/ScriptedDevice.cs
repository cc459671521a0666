using System.Collections.Concurrent;
using Krin.Java;

namespace Krin.Client.Tests.Sdk;

/// <summary>A phone that has every class, records every call, and accepts those that a test has not described.</summary>
internal sealed class ScriptedDevice : JavaDevice
{
    public const string WrapperClass = "com.zorv.support.ZorvSDKWrapper";
    public const int LoginCancelCode = 77;

    private readonly ConcurrentQueue<(string Method, object?[] Args)> calls = new();

    /// <summary>Takes the desktop's place.</summary>
    public ScriptedDevice()
    {
        Define(JavaRuntime.PlayerClass).Field(JavaRuntime.ActivityField, new Recorder(this, Activity, "activity."));
        Define("com.zorv.sdk.callback.ZorvCallBackCode")
            .Field("ZORV_LOGIN_CANCEL", LoginCancelCode)
            .Field("ZORV_PAY_SUCCESS", 200);
        JavaRuntime.Device = this;
    }

    public JavaPeer Activity { get; } = new("Activity");

    public JavaPeer Wrapper => Define(WrapperClass);

    /// <summary>When set, every call but that of tracking fails with this message.</summary>
    public string? Failure { get; set; }

    /// <summary>Each call as "method(arguments)", with Java's suffixes for long and double.</summary>
    public List<string> Calls =>
        [.. calls.Select(call => $"{call.Method}({string.Join(", ", call.Args.Select(Show))})")];

    public override IJavaPeer FindClass(string name) =>
        new Recorder(this, Define(name), name == WrapperClass ? "" : name.Split('.')[^1] + ".");

    public void Forget() => calls.Clear();

    /// <summary>The proxies that were passed to a method, in order.</summary>
    public JavaProxy[] Proxies(string method) =>
        [.. calls.Where(call => call.Method == method).SelectMany(call => call.Args.OfType<JavaProxy>())];

    /// <summary>Calls a proxy as the SDK does: from another thread.</summary>
    public static void Answer(JavaProxy proxy, string method, params object?[] args) =>
        Task.Factory.StartNew(() => proxy.Invoke(method, args), TaskCreationOptions.LongRunning).Wait();

    private static string? Show(object? value) =>
        value switch
        {
            null => "null",
            string text => $"'{text}'",
            long number => $"{number}L",
            double number => $"{number}D",
            byte[] bytes => $"byte[{bytes.Length}]",
            JavaProxy proxy => proxy.InterfaceName.Split('.')[^1],
            IJavaPeer peer => peer.ClassName,
            _ => value.ToString(),
        };

    private sealed class Recorder(ScriptedDevice device, JavaPeer peer, string prefix) : IJavaPeer
    {
        public string ClassName => peer.ClassName;

        public object? Invoke(string method, object?[] args)
        {
            device.calls.Enqueue((prefix + method, args));
            if (device.Failure is { } message && prefix + method != "trackEvent")
                throw new JavaException(message);
            return peer.Answers(method, args) ? peer.Invoke(method, args) : null;
        }

        public object? GetField(string name) => peer.GetField(name);

        public void SetField(string name, object? value) => peer.SetField(name, value);
    }
}
