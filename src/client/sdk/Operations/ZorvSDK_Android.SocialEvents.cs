/*
 * Hands two event kinds, payment info and dollar purchases, to PluginLogInstCallStatic, which gets
 * the Java method's name as text followed by the event's values. The compiler cannot check that
 * name, or the order and types of the values, against the Java side, so a change here needs the
 * matching change there. The other methods have empty bodies: a call returns at once without a log
 * line, an exception or a result, so game code can call them without asking which edition it runs
 * on. Nothing is stored between calls.
 */
namespace Krin.Sdk;

// Events for the social network's analytics. This edition reports the first two and ignores the rest.
public sealed partial class ZorvSDK_Android
{
    /// <summary>
    /// The sum goes on unscaled: 499 arrives as 499, not as 4.99.
    /// </summary>
    public void logAddPaymentInfoEvent(bool success, double sumCents) =>
        PluginLogInstCallStatic("logAddPaymentInfoEvent", success, sumCents);

    /// <summary>
    /// The currency is fixed by the Java method's name, so the amount must already be in dollars;
    /// nothing is converted here.
    /// </summary>
    public void logPurchaseWithUSD(double amount, string id) =>
        PluginLogInstCallStatic("logPurchaseWithUSD", amount, id);

    public void logAchieveLevelEvent(string level) { }

    public void logAdClickEvent(string adType) { }

    public void logAdImpressionEvent(string adType) { }

    public void logAddToCartEvent(
        string contentData,
        string contentId,
        string contentType,
        string currency,
        double price
    ) { }

    public void logAddToCartEvent(string contentData, string contentId, string contentType, double price) { }

    /// <summary>
    /// The third text is the currency here, but the content type in the four-argument
    /// logAddToCartEvent. Both are strings, so the compiler does not notice a mix-up.
    /// </summary>
    public void logAddToWishlistEvent(string contentData, string contentId, string currency, double price) { }

    public void logAddToWishlistEvent(
        string contentData,
        string contentId,
        string contentType,
        string currency,
        double price
    ) { }

    public void logCompleteRegistrationEvent(string registrationMethod) { }

    public void logCompleteTutorialEvent(string contentData, string contentId, bool success) { }

    public void logContactEvent() { }

    public void logCustomizeProductEvent() { }

    public void logDonateEvent() { }

    public void logFindLocationEvent() { }

    public void logInitiateCheckoutEvent(
        string contentData,
        string contentId,
        string contentType,
        int numItems,
        bool paymentInfoAvailable,
        string currency,
        double totalPrice
    ) { }

    public void logRateEvent(
        string contentType,
        string contentData,
        string contentId,
        int maxRatingValue,
        double ratingGiven
    ) { }

    public void logScheduleEvent() { }

    public void logSearchEvent(
        string contentType,
        string contentData,
        string contentId,
        string searchstring,
        bool success
    ) { }

    public void logSpendCreditsEvent(string contentData, string contentId, string contentType, double totalValue) { }

    public void logStartTrialEvent(string orderId, string currency, double price) { }

    public void logSubmitApplicationEvent() { }

    public void logSubscribeEvent(string orderId, string currency, double price) { }

    public void logUnlockAchievementEvent(string description) { }

    public void logViewContentEvent(
        string contentType,
        string contentData,
        string contentId,
        string currency,
        double price
    ) { }

    /// <summary>
    /// The currency is not looked at: a call with "USD" is ignored too and is not passed to
    /// logPurchaseWithUSD.
    /// </summary>
    public void logPurchase(double amount, string currency, string id) { }

    public void logPurchaseWithRMB(double amount, string id) { }

    public void logCustomEvent(string eventName, string data) { }
}
