namespace Krin.MiniGames.Marbles;

/// <summary>The level's figures, the hint, the pause dialog and the result.</summary>
public sealed class MarbleHud : Component
{
    public Label? levelText;
    public Label? scoreText;
    public Label? fallenText;
    public SceneObject? hint;
    public SceneObject? pauseDialog;
    public SceneObject? result;
    public Label? resultText;

    public void Begin(int level, MarbleBoard board)
    {
        levelText?.Text = $"Level {level}";
        board.Fired += _ => hint?.SetActive(false);
        Show(board);
    }

    public void Show(MarbleBoard board)
    {
        scoreText?.Text = $"{board.Score}";
        fallenText?.Text = $"{board.Fallen}/{MarbleBoard.FallsToLose}";
    }

    public void ShowPause(bool shown) => pauseDialog?.SetActive(shown);

    public void ShowResult(bool won)
    {
        result?.SetActive(true);
        resultText?.Text = won ? "Cleared!" : "Too many fell in";
    }
}
