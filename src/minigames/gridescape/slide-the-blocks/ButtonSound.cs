/*
 * Hooks the click on the first frame; the level is read at each press, so Join may come later.
 */
namespace RozozerUrezive;

/// <summary>Makes its button click when pressed.</summary>
public sealed class ButtonSound : Component, ISlideLevelPart
{
    private SlideLevel? level;

    public void Join(SlideLevel level) => this.level = level;

    protected override void OnFirstFrame() =>
        GetComponent<Button>()?.Clicked.AddListener(() => level?.Sounds?.OnEventButtonSound());
}
