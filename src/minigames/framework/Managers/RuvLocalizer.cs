namespace DezeveRera.RuvG;

/// <summary>Shows the text of its key on its label, and again whenever the table is loaded or the language changes.</summary>
public sealed class RuvLocalizer : Component
{
    public string key = "";
    public Label? text;
    private RuvLocalizeMgr? followed;

    public void SetTextFromKey()
    {
        if (!string.IsNullOrEmpty(key) && text != null && this.Mgr<RuvLocalizeMgr>() is { } manager)
            text.Text = manager.GetTranslate(key);
    }

    public void SetTextFromCS(string s)
    {
        if (text != null)
            text.Text = s;
    }

    /// <summary>The label's design text becomes its key.</summary>
    public void SyncText()
    {
        if (text == null)
            text = Owner.GetComponent<Label>();
        if (text != null)
            key = text.Text;
    }

    protected override void OnFirstFrame()
    {
        if (text == null)
            text = Owner.GetComponent<Label>();
        this.WhenGameStarted(Follow);
    }

    /// <summary>A destroyed label stops following, so that the manager holds no callbacks of dead labels.</summary>
    protected override void OnDestroy()
    {
        if (followed != null)
            followed.onLanguageCsvLoaded -= SetTextFromKey;
    }

    private void Follow()
    {
        if (this.Mgr<RuvLocalizeMgr>() is not { } manager)
            return;
        followed = manager;
        manager.onLanguageCsvLoaded += SetTextFromKey;
        manager.RegisterOnAsyncInited(SetTextFromKey);
    }
}
