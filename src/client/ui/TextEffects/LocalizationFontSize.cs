namespace Krin.UI;

/// <summary>Tells the scripts which font size its label needs in each language.</summary>
[Patchable]
public class LocalizationFontSize : Component
{
    public enum LangKey
    {
        ZH = 1,
        EN,
        FA,
        IND,
        PI,
        VI,
        TH,
        PO,
        KO,
        FR,
        DE,
        MA,
    }

    public List<Script> scripts = [];

    /// <summary>The size for one language.</summary>
    [Saveable]
    public class Script
    {
        public LangKey langKey = LangKey.EN;
        public int fontSize = 30;

        public LangKey GetLangKey() => langKey;
    }
}
