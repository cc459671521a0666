namespace VazUza;

/// <summary>The line that tells how to play; it goes at the first press.</summary>
public sealed class NewPlayerGuild : Component
{
    public SceneObject? text;

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            text?.SetActive(false);
    }
}
