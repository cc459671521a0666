/*
 * Offers static reporting methods that pass milestones on to FacebookAndroid, which makes the Java
 * calls. Init has to succeed first, because events sent earlier are dropped and not kept for
 * later. Custom events take their own route with a labelled error text, while the standard
 * milestones go through Send with the Java method's name. The payment methods at the end do
 * nothing.
 */
namespace com.zorv.sdk;

/// <summary>Reports the player's milestones to the social network's analytics.</summary>
public sealed class Facebook : Component
{
    public static void Init() => FacebookAndroid.Init();

    public static void OpenEventLog() => FacebookAndroid.OpenFbEventLog();

    public static void LogCustomEvent(string key, string value) => FacebookAndroid.LogCustomEvent(key, value);

    public static void logCustomEventWithRechargeValue(string eventName, string currency, double rechargeValue)
    {
        // Java gets the properties as one text of key:value pairs: "USD" and 5 become
        // "fb_currency:USD,_valueToSum:5".
        string parameters = $"fb_currency:{currency},_valueToSum:{rechargeValue}";
        Log.Info("Facebook logCustomEventWithRechargeValue() _params = " + parameters);
        FacebookAndroid.LogCustomEvent(eventName, parameters);
    }

    public static void LogAchieveLevelEvent(string level) => FacebookAndroid.Send("logAchieveLevelEvent", level);

    public static void LogCompleteRegistrationEvent(string registrationMethod) =>
        FacebookAndroid.Send("logCompleteRegistrationEvent", registrationMethod);

    /// <summary>
    /// The order of the arguments must match the Java method, as Send takes them untyped.
    /// </summary>
    public static void LogCompleteTutorialEvent(string contentData, string contentId, bool success) =>
        FacebookAndroid.Send("logCompleteTutorialEvent", contentData, contentId, success);

    public static void LogUnlockAchievementEvent(string description) =>
        FacebookAndroid.Send("logUnlockAchievementEvent", description);

    // This edition reports payments through the bridge instead.
    public static void LogRechargeEvent(string goodsId, string price) { }

    public static void LogPurchaseWithUSD(double amount, string goodsId, string currency) { }

    public static void LogAddPaymentInfoEventWithValue(bool success, double addValue) { }
}
