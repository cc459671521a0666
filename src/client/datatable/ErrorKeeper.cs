namespace basetools;

/// <summary>The library's way to fail: a false result, with the reason kept as text.</summary>
public abstract class ErrorKeeper
{
    private string m_strLastError = "";

    public string GetLastError() => m_strLastError;

    protected bool Fail(string reason)
    {
        m_strLastError = reason;
        return false;
    }
}
