/*
 * Registers itself as the level state's jianscr, and copies jiannum to the label only when
 * ShowJian runs.
 */
namespace RudEroRevAr;

/// <summary>The counter of the shots left.</summary>
public sealed class JianUI : Component
{
    public Label? jianshunum;

    protected override void OnCreate() => this.LevelState()?.jianscr = this;

    protected override void OnFirstFrame() => ShowJian();

    public void ShowJian() => jianshunum?.Text = $"{this.LevelState()?.jiannum}";
}
