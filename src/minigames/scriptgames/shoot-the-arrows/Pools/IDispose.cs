namespace xqarrowfly;

/// <summary>What can be emptied at once, or over several frames.</summary>
public interface IDispose
{
    void Dispose(bool isDestoryNow = true);
}
