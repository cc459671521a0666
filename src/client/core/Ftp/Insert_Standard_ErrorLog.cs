namespace Krin.Base;

/// <summary>Where the FTP client reports its failures.</summary>
[Patchable]
public static class Insert_Standard_ErrorLog
{
    /// <summary>Does nothing by itself: a script that wants the reports patches this method.</summary>
    public static void Insert(string x, string y) { }
}
