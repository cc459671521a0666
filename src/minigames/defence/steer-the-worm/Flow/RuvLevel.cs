namespace VoRevaRodi;

/// <summary>The root of a level template; its two fields are set on the template and read by nothing.</summary>
public class RuvLevel : RuvMono
{
    public string levelPrefix = "";
    public int levelIndex;
}
