using DezeveRera.RuvG;

namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>The game as the host opens it: a framework game, whose template holds its managers and its levels.</summary>
public sealed class __Name__Enter : RuvGameEnter<__Name__Enter>
{
    public const string Template = "__FOLDER__/game";

    protected override string TemplatePath => Template;
}
