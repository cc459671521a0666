using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>The subtitles of one video in one language.</summary>
public class SubtitleData : Asset
{
    /// <summary>Without one, the label keeps its own font, size and style.</summary>
    public Font? font;
    public int fontSize;
    public FontStyle fontStyle;
    public string lang = "";
    public List<Data> data = [];

    /// <summary>One line, with its times in milliseconds.</summary>
    [Saveable]
    public class Data
    {
        public int start;
        public int end;
        public string text = "";
    }
}
