using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The shield puzzle as the host opens it: a framework game, whose template holds its managers and its levels.</summary>
public sealed class ZoduZiDezEREnter : RuvGameEnter<ZoduZiDezEREnter>
{
    public const string Template = "dezeverera/zoduzidezer/prefab/game";

    protected override string TemplatePath => Template;
}
