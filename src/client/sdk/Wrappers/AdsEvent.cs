/*
 * Pairs each event with a method that raises it, because C# lets only the declaring class raise an
 * event. Without subscribers a raise does nothing. Handlers run one after another before the
 * raising method returns, and an exception in one skips the rest and reaches the raiser.
 */
namespace Krin.Sdk;

/// <summary>The life of a rewarded advertisement. Handlers get the ads SDK's object and run on the raising thread.</summary>
public sealed class AdsEvent
{
    public event Action<object>? OnAdLoaded;
    public event Action<object, string>? OnAdFailedToLoad;
    public event Action<object>? OnAdOpening;
    public event Action<object, string>? OnAdFailedToShow;
    public event Action<object>? OnUserEarnedReward;
    public event Action<object>? OnAdClosed;
    /// <summary>
    /// Independent of OnUserEarnedReward: raising one does not raise the other.
    /// </summary>
    public event Action<object, string>? OnUserEarnedRewardNew;

    public void InvokeOnAdLoaded(object ad) => OnAdLoaded?.Invoke(ad);

    public void InvokeOnAdFailedToLoad(object ad, string error) => OnAdFailedToLoad?.Invoke(ad, error);

    public void InvokeOnAdOpening(object ad) => OnAdOpening?.Invoke(ad);

    public void InvokeOnAdFailedToShow(object ad, string error) => OnAdFailedToShow?.Invoke(ad, error);

    public void InvokeOnUserEarnedReward(object ad) => OnUserEarnedReward?.Invoke(ad);

    public void InvokeOnAdClosed(object ad) => OnAdClosed?.Invoke(ad);

    public void InvokeOnUserEarnedRewardNew(object ad, string admobValue) =>
        OnUserEarnedRewardNew?.Invoke(ad, admobValue);
}
