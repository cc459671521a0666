namespace KobShuiGuanNew;

/// <summary>The level template's layer names; the pipe puzzle puts nothing on them.</summary>
public static class LayerName
{
    public const string Enemy = "L12";
    public const string EnemyHome = "L13";
    public const string PlayerActor = "L14";
    public const string MainPlayer = "L15";
}
