namespace VoVididOv;

/// <summary>The ball drop as the host opens it: a framework game whose template holds its managers and levels.</summary>
public sealed class VoVididOvEnter : RuvGameEnter<VoVididOvEnter>
{
    public const string Template = "dezeverera/vovididov/prefab/vovididov";

    protected override string TemplatePath => Template;
}
