namespace VoVudeRozire;

/// <summary>What one kind of support costs, weighs and bears.</summary>
[Saveable]
public sealed class SupportConfig
{
    public string placeSfx = "";
    public string destroySfx = "";
    public float massPerMeter = 1;
    public int moneyCostPerMeter = 100;
    public float maxLength = 2;
    public bool canConnectNearby = true;
    public float breakForce = 1000;
    public float ropePartBreakForce = 1000;
    public Color previewColor = Color.White;
}
