/*
 * Indexes the configured sprites and templates by asset name when the component is created, then
 * answers lookups from those two dictionaries. A miss is logged and returned as null, so callers
 * must handle null. The lists are read only in OnCreate: an entry added to them later is not
 * found.
 */
namespace LiveMoreLevel;

/// <summary>Resolves the sprite and template names that the configuration uses.</summary>
public sealed class ResourceManager : Component
{
    public List<Sprite> skillSprites = [];
    public List<Sprite> enemySprites = [];
    public List<Sprite> bulletSprites = [];
    public List<Sprite> qualitySprites = [];
    public List<Sprite> backgroundSprites = [];
    public List<Template> gameObjList = [];

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, Template> _gameObjects = [];

    /// <summary>Names are unique across the lists: one met twice fails the filling.</summary>
    protected override void OnCreate()
    {
        foreach (
            var sprite in skillSprites
                .Concat(enemySprites)
                .Concat(bulletSprites)
                .Concat(qualitySprites)
                .Concat(backgroundSprites)
        )
            _sprites.Add(sprite.Name, sprite);
        // Templates have a dictionary of their own, so one may share its name with a sprite, but
        // not with another template.
        foreach (var template in gameObjList)
            _gameObjects.Add(template.Name, template);
    }

    public Sprite? GetSpriteByName(string name)
    {
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;
        Log.Error("未配置 Sprite : " + name);
        return null;
    }

    public Template? GetGameObjByName(string name)
    {
        if (_gameObjects.TryGetValue(name, out var template))
            return template;
        Log.Error("未配置 prefab ： " + name);
        return null;
    }
}
