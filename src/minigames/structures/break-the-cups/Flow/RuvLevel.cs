namespace VoVididOv;

/// <summary>The root of a level template: its prefix and number, set on the template.</summary>
public class RuvLevel : RuvMono
{
    public string levelPrefix = "";
    public int levelIndex;

    public virtual void ToData() { }

    public virtual void FromData() { }

    public virtual void FromDataRuntime() { }
}
