using Krin.MiniGames.__Group__.__Name__;

namespace Krin.Content.__Name__;

// The screen and the levels, each a bundle named by the path that the entry asks for.
public sealed partial class __Name__Content
{
    /// <summary>The root that the entry makes: the board on it, the camera and the screen below.</summary>
    public static Template Root()
    {
        var board = new __Name__Board();
        return new Template("__TITLE__").With(board).WithChildren(PlayScreen.Build(board));
    }

    private static void WriteGame(ContentOutput output)
    {
        output.Bundle(__Name__Enter.ScreenPath).Add("screen", Root());
        foreach (var (index, level) in Levels.Index())
            output.Put(__Name__Enter.LevelPath(index + 1), new TextAsset(level.ToJson()));
    }
}
