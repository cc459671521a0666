using Krin.Script;

namespace Krin.Sdk;

/// <summary>
/// The game's interface to the publisher's SDK, common to all its editions. Callbacks run on the game thread;
/// an operation that an edition does not support logs so and never calls back.
/// </summary>
public interface IZorvSDK
{
    bool Init();

    // Account
    void OneKeyLogin(string username, string pwd, LoginAction? callback);
    void CheckRetrieveAccount(string account, Action<int>? callback);
    void CheckRetrieveCaptcha(string account, string captcha, Action<bool, string?>? callback);
    void RetrievePwd(string account, string captcha, string newPwd, Action<bool, string?>? callback);
    void RequestRegisterCaptcha(string phone, Action<bool, string?>? callback);
    void CheckRegisterCaptcha(string phone, string captcha, int isBind, Action<bool, string?>? callback);
    void RegisterByPhone(string phone, string captcha, string pwd, int isBind, Action<bool, string?>? callback);
    void CheckUsernameExists(string account, Action<bool, string?>? callback);
    void RegisterByUsername(string account, string pwd, int isBind, Action<bool, string?>? callback);
    void IdAuth(string name, string idNumber, Action<bool, string?>? callback);
    bool SessionValid();
    void SessionLogin(LoginAction? callback);
    void BindPhone(string phone, Action<bool, string?>? callback);
    void BindPhoneConfirm(string phone, string captcha, Action<bool, string?>? callback);
    void LoginWithBind(string account, string pwd, int isBind, LoginAction? callback);
    void Login(LoginAction? callback, string ways = "login");
    void Logout();
    void ClearPlatformAccountCache();
    int GetIdAuth();
    void IdAuth(bool closeable, Action<bool>? callback);
    void UserBind(int platform, BindAction? callback);
    bool Visitor();

    // Device and privacy
    string? GetUUID();
    string? GetImeiMD5();
    string? GetRadid();
    string? GetRsid();
    bool GetIsAgreePri();
    bool CheckDevicePermission(string permissionStr = "android.permission.RECORD_AUDIO");
    void SetDebug(bool on);

    // Payment
    void Pay(
        int serverID,
        string userId,
        int payNum,
        string orderItem,
        string orderNO,
        string orderSign,
        bool noLoginPay,
        Action<bool, int, string?>? callback
    );
    void ReportPayment(int serverID, string userIdStr, int payNum, string orderItem, string orderNO, string orderSign);

    // The SDK itself
    void OpenUrl(string url);
    void GetExtParams(Action<string?> callback);
    void CallSDKonPauseonResume(string onPauseonResume);
    void CallSDKInit();

    // Reports
    void StartEvent(string action, string? msg);
    void UserEvent(int serverId, int roleId, string roleName, int roleLevel, string user, string action, string? msg);
    void RoleCreate(int serverId, int roleId, string roleName, int level, string user);
    void RoleLogin(int serverId, int roleId, string roleName, int level, string user);
    void SetRegion(int regionCode);

    // Tracking
    void InitThinkingDate(string thinkingAppId, string serverUrl);
    void TrackCreateRole(
        int serverId,
        string serverName,
        double roleId,
        string roleName,
        int level,
        int vipLevel,
        int num,
        int gameUserId,
        string user
    );
    void StartTrack(int gameUserId, double roleId, string roleName, int level, int vipLevel, int serverID);
    void EndTrack();
    void EndTrackWithoutEvent();
    void TrackUpdateTotalRevenue(int num);
    void TrackUpdateName(string newName);
    void TrackLevelUp(int level);
    void LevelUp(int serverId, int roleId, string roleName, int roleLevel, string user);
    void TrackVipLevelUp(int vipLevel);
    void TrackEvent(string eventName, string? properties);
    void UserSetOnce(string? properties);
    void UserSetOnceSingle(string propertyName, string propertyValue);
    void SetSuperProperties(string? properties);
    void UserSet(string? properties);
    void UserSetSingle(string propertyName, string propertyValue);
    void UserAdd(string? properties);
    void UserAddSingle(string propertyName, long propertyValue);

    // Context, sharing and products
    void SetContext(string key, string value);
    void ShareFacebook(string url);
    void QueryGoogleProductInfoById(string id, Action<bool, int, string?>? callback);

    // Tracking of other editions
    void TrackUserLoginSession(string userId);
    void TrackUserLoginSessionError(string userId, string error);
    void TrackUpdateBegin();
    void TrackUpdateEnd();
    void TrackUpdateError(string error);
    void TrackSelectServer(int serverId, string userId);

    // Social events
    void logAchieveLevelEvent(string level);
    void logAdClickEvent(string adType);
    void logAdImpressionEvent(string adType);
    void logAddPaymentInfoEvent(bool success, double sumCents);
    void logAddToCartEvent(string contentData, string contentId, string contentType, string currency, double price);
    void logAddToCartEvent(string contentData, string contentId, string contentType, double price);
    void logAddToWishlistEvent(string contentData, string contentId, string currency, double price);
    void logAddToWishlistEvent(string contentData, string contentId, string contentType, string currency, double price);
    void logCompleteRegistrationEvent(string registrationMethod);
    void logCompleteTutorialEvent(string contentData, string contentId, bool success);
    void logContactEvent();
    void logCustomizeProductEvent();
    void logDonateEvent();
    void logFindLocationEvent();
    void logInitiateCheckoutEvent(
        string contentData,
        string contentId,
        string contentType,
        int numItems,
        bool paymentInfoAvailable,
        string currency,
        double totalPrice
    );
    void logRateEvent(string contentType, string contentData, string contentId, int maxRatingValue, double ratingGiven);
    void logScheduleEvent();
    void logSearchEvent(string contentType, string contentData, string contentId, string searchstring, bool success);
    void logSpendCreditsEvent(string contentData, string contentId, string contentType, double totalValue);
    void logStartTrialEvent(string orderId, string currency, double price);
    void logSubmitApplicationEvent();
    void logSubscribeEvent(string orderId, string currency, double price);
    void logUnlockAchievementEvent(string description);
    void logViewContentEvent(string contentType, string contentData, string contentId, string currency, double price);
    void logPurchase(double amount, string currency, string id);
    void logPurchaseWithRMB(double amount, string id);
    void logPurchaseWithUSD(double amount, string id);
    void logCustomEvent(string eventName, string data);

    // Channel, network and gallery
    void ChannelSDKReport(string eventName, string? properties);
    void ChannelCustomer();
    void CheckNetworkStateByHost(string url);
    void CheckNetworkStateByIp(string ip, int port);
    void ImageSave(byte[] bytes, int length, Action<bool>? callback);
}
