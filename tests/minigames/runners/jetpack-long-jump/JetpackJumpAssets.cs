using JetpackJump;
using Krin.Content.JetpackLongJump;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The game's assets straight from its content, by the paths that the entry asks for.</summary>
internal static class JetpackJumpAssets
{
    public static EngineObject? Of(string path)
    {
        if (path == JetpackJumpEnter.RootPath)
            return JetpackJumpContent.Root();
        int piece = JetpackJumpEnter.ScenePieces.ToList().IndexOf(path);
        return piece < 0 ? null : Track.Piece(piece);
    }
}
