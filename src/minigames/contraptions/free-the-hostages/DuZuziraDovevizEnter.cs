namespace DuZuziraDoveviz;

/// <summary>The rescue contraption as the host opens it: a framework game whose template holds its managers and levels.</summary>
public sealed class DuZuziraDovevizEnter : RuvGameEnter<DuZuziraDovevizEnter>
{
    public const string Template = "dezeverera/duzuziradoveviz/prefab/duzuziradoveviz";

    protected override string TemplatePath => Template;
}
