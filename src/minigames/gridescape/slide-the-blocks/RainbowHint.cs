namespace RozozerUrezive;

/// <summary>
/// Swaps the line under the board for the rainbow block's rule as soon as the first rainbow block comes into view,
/// in its waiting row, so that a person knows what it does before it can be played.
/// </summary>
public sealed class RainbowHint : Component, ISlideLevelPart
{
    public const string Rule = "Rainbow block: clear its row and it also breaks the blocks just above and below it.";

    /// <summary>The line under the board.</summary>
    public Label? hint;

    [NotSaved]
    private bool shown;

    private SlideLevel? level;

    public void Join(SlideLevel level) => this.level = level;

    protected override void OnFrame()
    {
        if (shown || hint is null || !RainbowInView())
            return;
        hint.Text = Rule;
        shown = true;
    }

    private bool RainbowInView() =>
        level?.Blocks?.blocksInBoard.Exists(picture => picture.model is { BlockSpecial: true }) == true;
}
