using TinyStaticData;

namespace ColorBlock;

/// <summary>Loads the mini-game texts from its table.</summary>
public sealed class ReadLang : Component
{
    public TextAsset? ta;

    protected override void OnFirstFrame()
    {
        TinyLang.Init();
        if (ta != null)
            TinyLang.ParserLangText(ta.Text);
        else
            Log.Error("nullnullnull");
    }
}
