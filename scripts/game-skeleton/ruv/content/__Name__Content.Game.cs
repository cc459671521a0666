using DezeveRera.RuvG;
using Krin.MiniGames.__Group__.__Name__;

namespace Krin.Content.__Name__;

// The framework game's template, which holds the levels too.
public sealed partial class __Name__Content
{
    /// <summary>The framework's root, the flow manager with the levels on a child of its own, the board and the screen.</summary>
    public static Template Root()
    {
        var board = new __Name__Board();
        var progress = new ProgressMgr { levels = [.. Levels], board = board };
        return new Template("__TITLE__")
            .With(new RuvGame(), new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(new Template(nameof(ProgressMgr)).With(progress), new Template("Board").With(board))
            .WithChildren(PlayScreen.Build(board));
    }

    private static void WriteGame(ContentOutput output) => output.Bundle(__Name__Enter.Template).Add("game", Root());
}
