using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// The count over a box that closes a stage, in the cup's form: while its stage is played it shows the balls in the
/// box against the number that the stage needs to go on (a single ball where a multiply gate lies ahead), so that the
/// number a short stage's loss names is on the screen before it matters. Once the stage is over the box only pours,
/// and the count goes.
/// </summary>
public sealed class BoxCount : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public InContainerTrigger? box;
    public Text3D? numTxt;

    protected override void OnFirstFrame() => Show();

    protected override void OnLateFrame() => Show();

    private void Show()
    {
        if (numTxt is null || box is null)
            return;
        bool closesStage = game?.Level is { } level && box.index == level.m_cameraIndex + 1;
        numTxt.Enabled = closesStage;
        if (closesStage && game?.Level is { } stage)
            numTxt.Text = $"{box.m_enterNum}/{stage.BallsToGoOn()}";
    }
}
