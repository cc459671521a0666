namespace VozaRezi;

/// <summary>What one opening of the snowball race holds: the race that stands and the level that its template says.</summary>
public sealed class SnowOpening : Opening
{
    public int TemplateLevel;
    public RaceStage? Stage;
}
