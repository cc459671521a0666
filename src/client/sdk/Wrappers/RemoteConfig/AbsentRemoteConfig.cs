namespace Krin.Sdk;

/// <summary>The service of a build without such an SDK: it is unavailable, has no values, and every fetch fails.</summary>
internal sealed class AbsentRemoteConfig : IRemoteConfigService
{
    public IEnumerable<string> Keys => [];

    public TimeSpan DefaultCacheExpiration => TimeSpan.Zero;

    public FetchInfo Info => new(LastFetchStatus.Failure, FetchFailureReason.Error);

    public FetchSettings Settings => new(TimeSpan.Zero, TimeSpan.Zero);

    private static InvalidOperationException Absent => new("This build has no remote-configuration service.");

    public string GetValue(string key) => "";

    public Task<ServiceStatus> CheckDependencies() => Task.FromResult(ServiceStatus.Unavailable);

    public void CollectCrashes() => throw Absent;

    public Task Fetch(TimeSpan cacheExpiration) => Task.FromException(Absent);

    public Task Activate() => Task.FromException(Absent);
}
