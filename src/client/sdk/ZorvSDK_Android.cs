using Krin.Java;

namespace Krin.Sdk;

/// <summary>
/// The bridge to the publisher's Android SDK. Scripts reach its operations by name, so they are all on this one class;
/// this file holds the handles and the mechanics of a call, the Operations folder one family of operations a file.
/// </summary>
public sealed partial class ZorvSDK_Android : IZorvSDK
{
    private const string CodesClass = "com.zorv.sdk.callback.ZorvCallBackCode";

    /// <summary>The code that a callback gets when the request itself could not be made.</summary>
    private const int CallFailed = -1;

    public readonly int ZORV_PAY_SUCCESS = JavaRuntime.Class(CodesClass).Get<int>(nameof(ZORV_PAY_SUCCESS));
    public readonly bool isSupportTwitter = true;

    private readonly int ZORV_LOGIN_CANCEL = JavaRuntime.Class(CodesClass).Get<int>(nameof(ZORV_LOGIN_CANCEL));
    private readonly Dictionary<string, JavaClass> pluginClassSet = [];
    private JavaClass? pluginClass;
    private JavaClass? screenShotUtilClass;
    private JavaClass? pluginClass2;
    private JavaObject? activity;
    private bool isMajia;

    public JavaObject CurrrentActivity => activity ??= JavaRuntime.CurrentActivity;

    public bool Init()
    {
        isMajia = JsonInfo.Load().IsDistributionChannel();
        RegisterAndroidDeepLink();
        RegisterAndroidCommonCallback();
        return true;
    }

    public JavaClass? GetPluginClassInstance(string? packagePath)
    {
        if (string.IsNullOrEmpty(packagePath))
        {
            Log.Error("pachagePath 不能为空");
            return null;
        }
        return pluginClassSet.GetValueOrDefault(packagePath)
            ?? JavaGuard.Plain.Ask<JavaClass?>(
                () => pluginClassSet[packagePath] = JavaRuntime.Class(packagePath),
                null
            );
    }

    public void PluginInstCallStatic(string methodName, params object?[] args) =>
        Send(JavaGuard.Tracked(nameof(PluginInstCallStatic)), methodName, args);

    public void PluginLogInstCallStatic(string methodName, params object?[] args) =>
        JavaGuard
            .Tracked(nameof(PluginLogInstCallStatic))
            .Then(JavaGuard.Message($"FacebookLogger {methodName} error: "))
            .Run(() => GetPluginLogInstance().Call(methodName, args));

    /// <summary>Calls any static method. Each of <paramref name="argTypes"/> is the Java type letter of one argument.</summary>
    public void CallStatic(string? classPath, string methodName, string?[]? argTypes, params object?[] arg)
    {
        if (string.IsNullOrEmpty(classPath))
            Log.Error("CallStatic classPath is null, name:" + classPath);
        else if (GetPluginClassInstance(classPath) is not { } javaClass)
            Log.Error("CallStatic javaClass is null, name:" + classPath);
        else
        {
            JavaGuard
                .FullText(methodName + " exception:")
                .Run(() =>
                {
                    for (int i = 0; i < argTypes?.Length; i++)
                        arg[i] = AsJavaType(arg[i], argTypes[i]);
                    javaClass.Call(methodName, arg);
                });
        }
    }

    private static object? AsJavaType(object? value, string? letter)
    {
        switch (letter)
        {
            case null or "":
                return value;
            case "D":
                return Convert.ToDouble(value);
            case "F":
                return Convert.ToSingle(value);
            case "C":
                return Convert.ToChar(value is double number ? Convert.ToInt32(number) : value);
            case "B":
                return Convert.ToByte(value);
            case "I":
                return Convert.ToInt32(value);
            case "J":
                return Convert.ToInt64(value);
            case "S":
                return Convert.ToInt16(value);
            case "Z":
                return Convert.ToBoolean(value);
            default:
                Log.Error("不支持的格式");
                return value;
        }
    }

    private static void NotSupported([System.Runtime.CompilerServices.CallerMemberName] string operation = "") =>
        Log.Warning("overseas 不支持 " + operation);

    private JavaClass GetPluginInstance() => pluginClass ??= OpenClass("com.zorv.support.ZorvSDKWrapper");

    private JavaClass GetScreenShotUtilInstance() =>
        screenShotUtilClass ??= OpenClass("com.zorv.support.ScreenShotUtil");

    private JavaClass GetPluginLogInstance() => pluginClass2 ??= OpenClass(com.zorv.sdk.FacebookAndroid.LoggerClass);

    private JavaClass OpenClass(string name)
    {
        activity = JavaRuntime.CurrentActivity;
        return JavaRuntime.Class(name);
    }

    /// <summary>Calls a method of the wrapper class that has no result.</summary>
    private bool Send(JavaGuard guard, string method, params object?[] args) =>
        guard.Run(() => GetPluginInstance().Call(method, args));

    /// <summary>Calls a method of the wrapper class for its result.</summary>
    private T? Ask<T>(JavaGuard guard, string method, T? fallback, params object?[] args) =>
        guard.Ask(() => GetPluginInstance().Call<T>(method, args), fallback);

    /// <summary>Calls a method of the activity that has no result.</summary>
    private void SendToActivity(JavaGuard guard, string method, params object?[] args) =>
        guard.Run(() => CurrrentActivity.Call(method, args));
}
