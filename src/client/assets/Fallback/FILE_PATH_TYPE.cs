namespace Krin.Base;

/// <summary>Where the file of a virtual list's entry is. It is stored, as a number, in the entry's sixth field.</summary>
public enum FILE_PATH_TYPE
{
    INVALID,
    STREAMING_ASSETS,
    PERSISTENT,
    NEW_CACHING,
    REMOTE,
}
