namespace Krin.Base;

/// <summary>Where a load stands.</summary>
public enum LoadState
{
    NONE,
    LOADING,
    LOADED,
    LOADFAILED,
    STOP,
}
