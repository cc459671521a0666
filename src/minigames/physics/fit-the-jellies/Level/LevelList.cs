namespace RarovAror;

/// <summary>On a level-list template: its sixteen level templates, in order.</summary>
public sealed class LevelList : Component
{
    public List<Template> levelList = [];
}
