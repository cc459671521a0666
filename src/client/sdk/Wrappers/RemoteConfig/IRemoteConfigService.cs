namespace Krin.Sdk;

/// <summary>What the game asks of a remote-configuration and crash-collection SDK.</summary>
public interface IRemoteConfigService
{
    IEnumerable<string> Keys { get; }

    TimeSpan DefaultCacheExpiration { get; }

    FetchInfo Info { get; }

    FetchSettings Settings { get; }

    /// <summary>The activated value under a key; the empty text when there is none.</summary>
    string GetValue(string key);

    Task<ServiceStatus> CheckDependencies();

    void CollectCrashes();

    Task Fetch(TimeSpan cacheExpiration);

    Task Activate();
}

public enum ServiceStatus
{
    Available,
    Unavailable,
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
}

/// <summary>How the latest fetch went.</summary>
public sealed record FetchInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason FailureReason = default,
    DateTime ThrottledEndTime = default,
    DateTime FetchTime = default
);

/// <summary>How long a fetch may take, and how soon the next may follow.</summary>
public sealed record FetchSettings(TimeSpan Timeout, TimeSpan MinimumInterval);
