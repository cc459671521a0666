using KobShuiGuanNew.Script.GameCore.Level;
#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.

namespace KobShuiGuanNew;

/// <summary>A cube under a piece: a press turns it a quarter turn clockwise seen from above, while some end still waits for water.</summary>
public sealed class cuderotation : Component, IPipePart
{
    public const string TurnableTag = "tag10";
    private const float TurnSeconds = 0.15f;
    private const float QuarterTurn = 90;
    private const int RotateCubeSteps = 18;
    private const float RotateCubeGap = 0.001f;

    [NotSaved]
    public int num;

    [NotSaved]
    public float targetRotate;

    [NotSaved]
    public bool MouseDown;

    [NotSaved]
    public int nooftrees;

    [NotSaved]
    public int connectingtrees;

    private float startAngle;
    private float turning = 1;

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    public void Press() => MouseDown = true;

    protected override void OnFrame()
    {
        if (level?.Checker is { } checker)
            (nooftrees, connectingtrees) = (checker.nooftrees, checker.connectingtrees);
        if (MouseDown && nooftrees != connectingtrees)
        {
            if (Tag == TurnableTag)
                StartTurn();
            MouseDown = false;
        }
        if (turning >= 1)
            return;
        turning = Math.Min(1, turning + Time.Delta / TurnSeconds);
        Transform.LocalRotation = Quaternion.Euler(0, startAngle + (targetRotate - startAngle) * turning, 0);
    }

    /// <summary>A quarter turn in steps of a few degrees, a moment apart: a stepped alternative to a press's turn.</summary>
    public IEnumerator RotateCube()
    {
        TurnPieces();
        for (int step = 0; step < RotateCubeSteps; step++)
        {
            Transform.LocalRotation *= Quaternion.Euler(0, QuarterTurn / RotateCubeSteps, 0);
            yield return Wait.Seconds(RotateCubeGap);
        }
    }

    /// <summary>The targets add up, so a press during a turn still ends a whole number of quarters away.</summary>
    private void StartTurn()
    {
        if (num == 0)
            targetRotate = Transform.LocalEulerAngles.Y;
        startAngle = turning < 1 ? startAngle + (targetRotate - startAngle) * turning : targetRotate;
        targetRotate += QuarterTurn;
        turning = 0;
        num++;
        TurnPieces();
        level?.Sounds.Play("turn");
    }

    private void TurnPieces()
    {
        foreach (var cell in GetComponentsInChildren<PipeCell>())
            if (cell.Piece is { } piece && level?.Checker?.Board is { } board)
                board.Turn(piece);
    }
}
