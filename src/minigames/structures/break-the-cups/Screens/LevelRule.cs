namespace VoVididOv;

/// <summary>A rule that a level's pieces bring in, told on the screen while that level plays.</summary>
public sealed class LevelRule : Component
{
    public string text = "";
}

/// <summary>The hint line: the live level's own rule where it has one, else how the game is played.</summary>
public sealed class HintLine : Component
{
    public Label? label;
    public string howToPlay = "";

    protected override void OnLateFrame()
    {
        var rule = VididOvRuvLevel.Live?.Owner.GetComponent<LevelRule>()?.text;
        label?.Text = string.IsNullOrEmpty(rule) ? howToPlay : rule;
    }
}
