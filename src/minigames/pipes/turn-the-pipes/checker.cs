/*
 * Builds the pipe board from the scene's cells on the first frame, then steps it with each frame's
 * time. The board's EndReached and EndLost events come back here to drive pots, flowers and
 * sounds. A reached end also starts the win check: match sees equal counts, Confirm checks them
 * again after a short wait, and Finishing reports to the level. Join has to come before OnCreate,
 * which publishes this component as the level's Checker for the cubes to read.
 */
using KobShuiGuanNew.Script.GameCore.Level;
using Krin.MiniGames.Pipes;

#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.

namespace KobShuiGuanNew;

/// <summary>
/// Runs the board's water every frame and counts the ends reached; once all are, it plays the win and reports it
/// three seconds later.
/// </summary>
public sealed class checker : Component, IPipePart
{
    private const float ConfirmSeconds = 0.2f;
    private const float WinSoundSeconds = 1;
    private const float ReportSeconds = 3;
    public const string RookieName = "Rookie";

    public SceneObject? pop;

    [NotSaved]
    public PipeBoard? Board;

    public int Columns;
    public int Rows;

    public int nooftrees => Board?.nooftrees ?? 0;
    public int connectingtrees => Board?.connectingtrees ?? 0;

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    protected override void OnCreate() => level?.Checker = this;

    protected override void OnFirstFrame()
    {
        pop?.SetActive(false);
        // Sorting by cell number fixes the order of the board's pieces, whatever order the scene
        // lists the cells in.
        var cells = Owner.GetComponentsInChildren<PipeCell>().OrderBy(cell => cell.cell).ToArray();
        Board = new PipeBoard(Columns, Rows, [.. cells.Select(cell => cell.MakePiece())]);
        // Runs after MakePiece has been called on every cell, since the channels are handed the
        // cells' finished pieces.
        foreach (var cell in cells)
            cell.waterpath?.piece = cell.Piece;
        Board.EndReached += Reached;
        Board.EndLost += Lost;
    }

    protected override void OnFrame() => Board?.Step(Time.Delta);

    public void match()
    {
        if (nooftrees == connectingtrees)
            StartRoutine(FunctionLibrary.WaitSecondToDo(Confirm, ConfirmSeconds));
    }

    private void Reached(PipePiece end)
    {
        match();
        var joint = JointOf(end);
        Pot(joint)?.SetTrigger("scaleup");
        joint?.FlowerAnimation?.Open();
        level?.Sounds.Play("treebloom");
    }

    private void Lost(PipePiece end)
    {
        var joint = JointOf(end);
        Pot(joint)?.SetTrigger("scaledown");
        joint?.FlowerAnimation?.Close();
    }

    /// <summary>
    /// The board's events carry only a piece, so the scene joint is found by comparing piece
    /// references; null when none matches.
    /// </summary>
    private headofrays? JointOf(PipePiece end) =>
        Owner.GetComponentsInChildren<headofrays>().FirstOrDefault(joint => joint.Piece == end);

    private static Animator? Pot(headofrays? joint) => joint?.tree?.GetComponentInChildren<Animator>();

    private void Confirm()
    {
        // Water may have drained from an end during the 0.2 second wait, so the counts must still
        // agree.
        if (nooftrees != connectingtrees)
            return;
        var options = level?.Options ?? PipeOptions.New;
        StartRoutine(Finishing(options));
        if (options.ShowsPopAtOnce)
            pop?.SetActive(true);
        level?.Sounds.Play("pop");
        // Counted from Confirm, the win sound comes at 1 second and the report at 3.
        StartRoutine(
            FunctionLibrary.WaitSecondToDo(
                () =>
                {
                    pop?.SetActive(true);
                    level?.Sounds.Play("win");
                },
                WinSoundSeconds
            )
        );
    }

    private IEnumerator Finishing(PipeOptions options)
    {
        yield return Wait.Seconds(ReportSeconds);
        if (options.HidesRookie)
            Transform.Parent?.Find(RookieName)?.Owner.SetActive(false);
        level?.Win();
    }
}
