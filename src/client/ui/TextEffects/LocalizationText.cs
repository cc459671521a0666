namespace Krin.UI;

/// <summary>Tells the scripts which language text its label shows.</summary>
[Patchable]
public class LocalizationText : Component
{
    public int TextKey;
}
