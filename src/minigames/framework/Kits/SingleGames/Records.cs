/*
 * Makes the folder that a file path needs, and otherwise declares constants and types with almost
 * no behaviour. The components add no logic of their own and serve as tags on an object, while the
 * saveable classes are plain data, one held in the lists of the other.
 */
namespace SingleGames
{
    /// <summary>Makes the folder that a file path needs.</summary>
    public static class ConfigUti
    {
        public static void CheckDir(string path)
        {
            // A bare file name gives an empty folder and a root path gives null; both fail the
            // length pattern, so nothing is created. Missing parent folders are made along with
            // the last one.
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder && !Directory.Exists(folder))
                Directory.CreateDirectory(folder);
        }
    }

    public static class GameVersion
    {
        public const string ANDROID = "1.0.0";
        public const string IOS = "1.0";
        public const string WP = "1.0.0.0";
    }

    /// <summary>An editor-only field display.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ReadOnlyAttribute : Attribute;

    /// <summary>Markers that templates carry; they do nothing at run time.</summary>
    public sealed class StarScr : Component;

    public sealed class Ball : Component;

    public sealed class SpaceExplorationMapLineEditHelper : Component;

    public sealed class AABB : Component;

    public sealed class Touchable : Label;
}

namespace MGameToolKit
{
    [Saveable]
    public sealed class AbInfos
    {
        public string name = "";
        public long size;
        public string sizeInfo = "";
    }

    /// <summary>
    /// The totals are separate fields, not sums taken from the lists, so code that changes a list
    /// has to set them too.
    /// </summary>
    [Saveable]
    public sealed class CaualGameABInfos
    {
        public string totalInfo = "";
        public long totalBytes;
        public string totalIn = "";
        public long totalInBytes;
        public string totalOut = "";
        public long totalOutBytes;
        public List<AbInfos> outList = [];
        public List<AbInfos> inList = [];
    }
}

namespace com.tavik
{
    public sealed class BaseComponent : Component;
}

namespace Quendal.Utils
{
    public enum MarkerCode
    {
        RandomColor = 0,
        MarkForDestruction = 1,
    }

    public sealed class Marker : Component
    {
        public MarkerCode typeCode;
    }
}
