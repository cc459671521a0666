namespace Krin.Battle;

/// <summary>Registers the names of full-screen skills by caster.</summary>
public class BattleOutsideSkillManager : BattleComponent
{
    [Saveable]
    public sealed class SkillInfo
    {
        public uint casterID;
        public string name = "";
        public List<Color> keyColor = [];
        public string? imageName;
    }

    public static readonly Dictionary<string, SkillInfo> cache = [];

    public static void SetSkillInfoData(uint casterID, string name, List<Color> keyColor, string imageName) =>
        Store(
            casterID.ToString(System.Globalization.CultureInfo.InvariantCulture),
            casterID,
            name,
            keyColor,
            imageName
        );

    protected static void Store(string key, uint casterID, string name, List<Color> keyColor, string imageName) =>
        cache.TryAdd(
            key,
            new SkillInfo
            {
                casterID = casterID,
                name = name,
                keyColor = keyColor,
                imageName = string.IsNullOrEmpty(imageName) ? null : imageName,
            }
        );

    public override void Clear() => cache.Clear();
}
