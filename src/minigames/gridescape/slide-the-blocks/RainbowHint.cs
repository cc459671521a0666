namespace RozozerUrezive;

/// <summary>
/// Swaps the line under the board for a rule at the moment it first matters: the rainbow block's rule as soon as the
/// first rainbow block comes into view, in its waiting row, so that a person knows what it does before it can be
/// played; and the top row's rule the first time the red lines warn that the blocks are near it.
/// </summary>
public sealed class RainbowHint : Component, ISlideLevelPart
{
    public const string Rule = "Rainbow block: clear its row and it also breaks the blocks just above and below it.";

    public const string TopRowRule = "Red lines: a block left in the top row after a move ends the level. Clear rows!";

    /// <summary>The line under the board.</summary>
    public Label? hint;

    [NotSaved]
    private bool shown;

    [NotSaved]
    private bool warned;

    private SlideLevel? level;

    public void Join(SlideLevel level) => this.level = level;

    protected override void OnFrame()
    {
        if (hint is null)
            return;
        if (WarningInView())
        {
            if (!warned)
                hint.Text = TopRowRule;
            warned = true;
            return;
        }
        if (shown || !RainbowInView())
            return;
        hint.Text = Rule;
        shown = true;
    }

    private bool RainbowInView() =>
        level?.Blocks?.blocksInBoard.Exists(picture => picture.model is { BlockSpecial: true }) == true;

    private bool WarningInView() => level?.Board?.warningArea?.IsActive == true;
}
