namespace AirportSecurity;

public static class LayerName
{
    /// <summary>Items lie on this layer until they are found, so that only the scanner's cameras see them.</summary>
    public const string SaoMiao = "L16";
}
