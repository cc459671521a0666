namespace Krin.MiniGames.Marbles;

/// <summary>The level's figures, the hint and the pause dialog; the host shows the result.</summary>
public sealed class MarbleHud : Component
{
    public Label? levelText;
    public Label? scoreText;
    public Label? fallenText;
    public SceneObject? hint;
    public SceneObject? pauseDialog;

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
}
