/*
 * Lets game code that is shared between editions compile and run against this one. The account and
 * payment requests end in NotSupported and the tracking calls in NotTracked; neither gets the
 * caller's arguments. The callbacks are not passed on or invoked, so a caller must not hold back
 * its next step until an answer comes. The two methods with a result log a line and return a fixed
 * value.
 */
using Krin.Script;

namespace Krin.Sdk;

// What only other editions of the SDK offer.
public sealed partial class ZorvSDK_Android
{
    public void OneKeyLogin(string username, string pwd, LoginAction? callback) => NotSupported();

    public void CheckRetrieveAccount(string account, Action<int>? callback) => NotSupported();

    public void CheckRetrieveCaptcha(string account, string captcha, Action<bool, string?>? callback) => NotSupported();

    public void RetrievePwd(string account, string captcha, string newPwd, Action<bool, string?>? callback) =>
        NotSupported();

    public void RequestRegisterCaptcha(string phone, Action<bool, string?>? callback) => NotSupported();

    public void CheckRegisterCaptcha(string phone, string captcha, int isBind, Action<bool, string?>? callback) =>
        NotSupported();

    public void RegisterByPhone(
        string phone,
        string captcha,
        string pwd,
        int isBind,
        Action<bool, string?>? callback
    ) => NotSupported();

    public void CheckUsernameExists(string account, Action<bool, string?>? callback) => NotSupported();

    public void RegisterByUsername(string account, string pwd, int isBind, Action<bool, string?>? callback) =>
        NotSupported();

    /// <summary>
    /// The overload with a bool further down is a separate operation that only logs a warning; the
    /// argument types choose between them.
    /// </summary>
    public void IdAuth(string name, string idNumber, Action<bool, string?>? callback) => NotSupported();

    public void SessionLogin(LoginAction? callback) => NotSupported();

    public void BindPhone(string phone, Action<bool, string?>? callback) => NotSupported();

    public void BindPhoneConfirm(string phone, string captcha, Action<bool, string?>? callback) => NotSupported();

    public void LoginWithBind(string account, string pwd, int isBind, LoginAction? callback) => NotSupported();

    public void Pay(
        int serverID,
        string userId,
        int payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        Action<bool, int, string?>? callback
    ) => NotSupported();

    public void PrepareBind(string account, Action<bool, int, int, string?>? callback) => NotSupported();

    public void BindCheck(string account, string captcha, Action<bool, string?>? callback) => NotSupported();

    public void BindConfirm(string account, string captcha, string pw, Action<bool, string?>? callback) =>
        NotSupported();

    /// <summary>
    /// The false is a constant: no session has been looked at, and the line is logged as an error
    /// at each call.
    /// </summary>
    public bool SessionValid()
    {
        Log.Error("overseas 不支持 SessionValid");
        return false;
    }

    /// <summary>
    /// The 0 is a constant as well and tells nothing about the player.
    /// </summary>
    public int GetIdAuth()
    {
        Log.Warning("nothing to do");
        return 0;
    }

    /// <summary>
    /// Returns after the warning without invoking the callback, so no dialog result may be
    /// expected.
    /// </summary>
    public void IdAuth(bool closeable, Action<bool>? callback) => Log.Warning("nothing to do");

    public void TrackUserLoginSession(string userId) => NotTracked();

    public void TrackUserLoginSessionError(string userId, string error) => NotTracked();

    public void TrackUpdateBegin() => NotTracked();

    public void TrackUpdateEnd() => NotTracked();

    public void TrackUpdateError(string error) => NotTracked();

    public void TrackSelectServer(int serverId, string userId) => NotTracked();

    /// <summary>
    /// The text is the same for all callers and names no event, so the log line alone does not show
    /// which call was made.
    /// </summary>
    private static void NotTracked() => Log.Warning("overseas 不支持");
}
