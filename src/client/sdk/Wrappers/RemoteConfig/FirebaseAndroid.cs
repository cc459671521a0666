using Krin.Java;

namespace Krin.Sdk;

/// <summary>The publisher's Java proxy of the remote-configuration SDK. Until <see cref="Init"/> has succeeded it does nothing.</summary>
public static class FirebaseAndroid
{
    private static JavaClass? j_FirebaseProxy;

    public static void Init() =>
        JavaGuard.Plain.Run(() =>
        {
            JavaClass proxy = JavaRuntime.Class("com.zorv.Firebase.FirebaseProxy");
            proxy.Call("InitSdk");
            j_FirebaseProxy = proxy;
        });

    public static void LogEvent(string key, string value) =>
        JavaGuard.Plain.Run(() => j_FirebaseProxy?.Call("LogEvent", key, value));

    public static string GetToken() => JavaGuard.Plain.Ask(() => j_FirebaseProxy?.Call<string>("GetToken"), "") ?? "";
}
