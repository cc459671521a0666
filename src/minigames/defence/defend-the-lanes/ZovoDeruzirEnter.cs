namespace ZovoDeruzir;

/// <summary>The lane defence game as the host opens it.</summary>
public sealed class ZovoDeruzirEnter : RuvGameEnter<ZovoDeruzirEnter>
{
    public const string Template = "dezeverera/zovoderuzir/prefab/zovoderuzir";

    protected override string TemplatePath => Template;
}
