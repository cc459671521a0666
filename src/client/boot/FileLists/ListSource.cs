namespace Krin.GameUp;

/// <summary>Where the remote list came from; tracked by number as "finish_id".</summary>
internal enum ListSource
{
    None,
    Server,
    Cache,
    OlderVersionOffline,
    OlderVersion,
    Package,
}
