namespace ZoveRerar;

/// <summary>A tutorial as it is authored on a level: its steps, the rails it marks and its text. It does nothing itself.</summary>
public sealed class Guide : Component
{
    public List<GuideMode> guideModes = [];
    public List<Vector3> clickPos = [];
    public string dectext = "";
}
