using System.Globalization;
using Krin.Engine.UI;

namespace Krin.Script;

public partial class MemoryViewer
{
    /// <summary>One labelled figure, showing its size and its last change of at least half a megabyte.</summary>
    public sealed class ZMemoryChange(Label? showText, string prefix)
    {
        public const long minDetectChange = 524288;
        private const long Kilo = 1024;
        private const long Mega = Kilo * Kilo;

        public long realVal;
        public Label? showText = showText;
        public string prefix = prefix;
        public long lastChange;

        public string SetVal(long v)
        {
            string text = GetSizeDesc(v, "");
            long a = Math.Abs(v);
            long c = a - realVal;
            if (Math.Abs(c) >= minDetectChange)
                lastChange = c;
            else
                c = lastChange;
            if (c >= minDetectChange)
                text += GetSizeDesc(c, " ↑");
            else if (c <= -minDetectChange)
                text += GetSizeDesc(-c, " ↓");
            realVal = a;
            if (showText is not null)
                showText.Text = text;
            return text;
        }

        /// <summary>The size in b, kb or mb, after the leading text, or after the prefix when that is empty.</summary>
        public string GetSizeDesc(long size, string text) => (text.Length == 0 ? prefix : text) + Describe(size);

        internal static string Describe(long size)
        {
            long m = Math.Abs(size);
            var (number, unit) =
                m <= Kilo ? (m, "b")
                : m / Kilo <= Kilo ? (m / Kilo, "kb")
                : (m / Mega, "mb");
            return (size < 0 ? "-" : "") + number.ToString(CultureInfo.InvariantCulture) + unit;
        }
    }

    /// <summary>One loaded object of the object list.</summary>
    public sealed class ZResTypeInfo
    {
        public string name = "";
        public long size;
        public string sizeDesc = "";
        public string type = "";

        public static string FormatSize(long size) => ZMemoryChange.Describe(size);
    }
}
