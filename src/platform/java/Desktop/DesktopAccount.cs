/*
 * Answers the wrapper's identity and login calls with a guest account that needs no server. AddTo
 * registers the stateless installation answers, then ties the login answers to one new
 * DesktopAccount, whose flag they share. The user id and session both derive from the installation
 * id in the preferences, so they stay the same from run to run while that entry is kept. Login
 * results go to the caller's JavaProxy before the handler returns.
 */
using System.Buffers.Binary;
using Krin.Engine;
using static Krin.Java.Desktop.DesktopDevice;

namespace Krin.Java.Desktop;

/// <summary>The one account a desktop has: a local guest, named by an id that is kept with the preferences.</summary>
internal sealed class DesktopAccount
{
    private const string InstallationKey = "desktop_installation";
    private const string GuestOpenInfo = """{"type":"guest","local":true}""";
    private const int LoginCancelled = -2;

    /// <summary>
    /// Held in memory only: a new device starts logged out, though its guest keeps the same id.
    /// </summary>
    private bool isLoggedIn;

    /// <summary>Marked as local, since no server has issued it or will accept it.</summary>
    private static string Session => $"local-guest-{UserId}";

    /// <summary>
    /// Takes the first four bytes of the id, which equal its first eight hex digits as a number,
    /// and clears the sign bit so that the result is never negative. An id that begins with
    /// 80000001 gives 1.
    /// </summary>
    private static int UserId =>
        BinaryPrimitives.ReadInt32LittleEndian(Guid.Parse(InstallationId).ToByteArray()) & int.MaxValue;

    private static string InstallationId
    {
        get
        {
            // A missing or unreadable entry is replaced and stored at once, so that later reads,
            // and the user id drawn from them, agree with this one.
            if (!Guid.TryParse(Preferences.GetString(InstallationKey, ""), out Guid id))
                Preferences.SetString(InstallationKey, (id = Guid.NewGuid()).ToString());
            return id.ToString();
        }
    }

    public static void AddTo(DesktopDevice device)
    {
        device
            .Define("com.zorv.sdk.callback.ZorvCallBackCode")
            .Field("ZORV_LOGIN_CANCEL", LoginCancelled)
            .Field("ZORV_PAY_SUCCESS", 0);
        AddInstallation(device.Wrapper);
        new DesktopAccount().AddLogin(device.Wrapper);
    }

    private static void AddInstallation(JavaPeer wrapper) =>
        wrapper
            .Method("init", (IJavaPeer _) => true)
            .Method("uuid", () => InstallationId)
            .Method("imeiMD5", () => "")
            .Method("radid", () => "")
            .Method("rsid", () => "")
            .Method("getSPStr", (string _) => "")
            .Methods(["setLogcat", "setRegion", "isChannel", "onPause", "onResume"], (_, _) => { });

    private void AddLogin(JavaPeer wrapper) =>
        wrapper
            .Method("login", LogIn)
            .Method("guestLogin", LogIn)
            .Methods(
                ["awLogin", "thridLogin", "channelSwitchAccount"],
                (_, args) => Answer(args, "onError", Unavailable, "A desktop has only the guest account")
            )
            .Methods(["userBind"], (_, args) => Answer(args, "onError", "A desktop cannot bind accounts"))
            .Methods(["logout", "logoutAccountAction", "clearCache"], (_, _) => isLoggedIn = false)
            .Methods(["initSDKCallback", "userBindingCallback"], (_, _) => { })
            .Method("visitor", () => isLoggedIn)
            .Method("currentUserOpenInfo", () => isLoggedIn ? GuestOpenInfo : null)
            .Method("getThirdUserInfo", () => "")
            .Method("getLatestSession", ReportSession);

    /// <summary>
    /// The flag is set before the callback runs, so a handler that asks for visitor or
    /// getLatestSession from within onLogin already finds the guest logged in.
    /// </summary>
    private void LogIn(JavaProxy callback)
    {
        isLoggedIn = true;
        callback.Invoke(
            "onLogin",
            new JavaPeer("com.zorv.sdk.LoginInfo")
                .Method("getSession", () => Session)
                .Method("getUserId", () => UserId)
                .Method("getOpenInfo", () => GuestOpenInfo)
        );
    }

    private void ReportSession(JavaProxy callback)
    {
        // The two outcomes reach differently named methods with different arguments: success takes
        // the session alone, failure a code and a text.
        if (isLoggedIn)
            callback.Invoke("success", Session);
        else
            callback.Invoke("failure", Unavailable, "Nobody is logged in");
    }
}
