namespace AirportSecurity;

/// <summary>Events the checkpoint sends through the template's bus.</summary>
public static class Events
{
    public const string ResetSouShen = "ResetSouShen";
    public const string ShowMessage = "ShowMessage";
}
