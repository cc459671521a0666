namespace xq.MiniGameBase;

/// <summary>Fills its object's label from the host's language table.</summary>
public sealed class LangToText : Component
{
    public int ID;
    public Label? s_text;

    protected override void OnFirstFrame()
    {
        string? text = Krin.Base.Lang.Get(ID);
        if (text == "")
            return;
        Log.Info($"Lang@{ID}@{text}");
        s_text = GetComponent<Label>();
        s_text?.Text = text ?? "";
    }
}
