namespace VoRevaRodi;

/// <summary>The worm puzzle as the host opens it.</summary>
public sealed class VoRevaRodiEnter : RuvGameEnter<VoRevaRodiEnter>
{
    public const string Template = "dezeverera/vorevarodi/prefab/vorevarodi";

    protected override string TemplatePath => Template;
}
