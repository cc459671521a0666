/*
 * Builds a level by walking a JSON tree depth first: each node sets its object's name, layer and
 * local pose, then its children are taken from the pool and treated the same way. Groups,
 * buildings and barricades met on the way are collected in lists. Those lists carry the level
 * through one attempt: InitLevel fills them, OnBattleStart passes their members to the battle, and
 * OnBattleRecycle recycles the groups and destroys the level object.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace IslandWar;

/// <summary>
/// One attempt's level, built from its description: the scenery, the buildings and barricades and the defending
/// groups, which it hands to the battle when that starts.
/// </summary>
public sealed class LevelBehaviour : Component
{
    private const int DefenderGroup = 1;

    public List<SoliderGroup> mGroupList = [];
    public List<BuildingBehaviour> mBuildingList = [];
    public List<Barricade> mBarricadeList = [];

    public void InitLevel(int levelID, JsonObject levelJson, IslandPool pool)
    {
        // Has to come first, because it fills the lists that the Init calls below go through.
        Apply(Owner, levelJson, pool);
        if (StaticPool.Level(levelID) is not { } row)
            return;
        mBuildingList.ForEach(building => building.Init(ECampType.Enemy, row));
        mBarricadeList.ForEach(barricade => barricade.Init(ECampType.Enemy, row));
    }

    /// <summary>
    /// Empties the building and barricade lists once handed over, but keeps the groups, which
    /// OnBattleRecycle still has to recycle.
    /// </summary>
    public void OnBattleStart()
    {
        mGroupList.ForEach(group => group.ToBattle());
        mBuildingList.ForEach(building => building.ToBattle());
        mBuildingList.Clear();
        mBarricadeList.ForEach(barricade => barricade.ToBattle());
        mBarricadeList.Clear();
    }

    public void OnBattleRecycle()
    {
        // Groups are recycled before the level object, under which they were taken from the pool,
        // is destroyed.
        foreach (var group in mGroupList)
            group.OnRecycle();
        mGroupList.Clear();
        Owner.DestroyNow();
    }

    private void Apply(SceneObject target, JsonObject node, IslandPool pool)
    {
        target.Name = Json.Text(node, "name") ?? target.Name;
        // Missing numbers read as 0, so a node without LocalScale is scaled to zero; a description
        // must state its scale.
        target.Layer = Json.Int(node, "Layer");
        var transform = target.Transform;
        transform.LocalPosition = Json.Vector(node, "LocalPosition");
        transform.LocalRotation = Json.Rotation(node, "LocalRotation");
        transform.LocalScale = Json.Vector(node, "LocalScale");
        if (node["ChildArr"] is not JsonArray { Count: > 0 } children)
            return;
        foreach (var child in children.OfType<JsonObject>())
        {
            // A child that could not be made is skipped together with everything beneath it.
            if (MakeChild(target, child, pool) is { } made)
                Apply(made, child, pool);
        }
    }

    private SceneObject? MakeChild(SceneObject parent, JsonObject node, IslandPool pool)
    {
        if (Json.Int(node, "Type") == DefenderGroup)
        {
            // An unknown soldier costs the level that one group, whereas an unknown prefab key
            // further down makes the pool throw and ends the build.
            if (StaticPool.Solider(Json.Int(node, "ID")) is not { } row)
            {
                Log.Warning($"The level names soldier {Json.Int(node, "ID")}, which the soldier table lacks.");
                return null;
            }
            var group = pool.Take(row.GroupKey, parent.Transform).GetComponent<SoliderGroup>()!;
            group.AddSolider(ECampType.Enemy, row.Id);
            mGroupList.Add(group);
            return group.Owner;
        }

        var made = pool.Take(Json.Text(node, "PrefabPath") ?? "", parent.Transform);
        if (made.GetComponent<BuildingBehaviour>() is { } building)
            mBuildingList.Add(building);
        else if (made.GetComponent<Barricade>() is { } barricade)
            mBarricadeList.Add(barricade);
        return made;
    }

    /// <summary>Reads a node's values by their text, so that numbers may be written as numbers or as text.</summary>
    private static class Json
    {
        public static string? Text(JsonObject node, string key) =>
            node[key] is JsonValue value ? value.ToString() : null;

        /// <summary>
        /// Accepts 7 as well as "7" and gives 0 for a missing key, but text such as "2.0" throws.
        /// </summary>
        public static int Int(JsonObject node, string key) =>
            Text(node, key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

        public static float Float(JsonObject node, string key) =>
            Text(node, key) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : 0;

        /// <summary>
        /// Axes are flat keys such as "LocalPosition.x", not a nested object.
        /// </summary>
        public static Vector3 Vector(JsonObject node, string key) =>
            new(Float(node, key + ".x"), Float(node, key + ".y"), Float(node, key + ".z"));

        public static Quaternion Rotation(JsonObject node, string key)
        {
            var turn = new Quaternion(
                Float(node, key + ".x"),
                Float(node, key + ".y"),
                Float(node, key + ".z"),
                Float(node, key + ".w")
            );
            // Missing components add up to length zero, which cannot be normalised, so they mean
            // no turn; (0, 2, 0, 0) has squared length 4 and becomes (0, 1, 0, 0).
            return turn.LengthSquared() > 0 ? Quaternion.Normalize(turn) : Quaternion.Identity;
        }
    }
}
