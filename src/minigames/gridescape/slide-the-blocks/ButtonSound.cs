namespace RozozerUrezive;

/// <summary>Makes its button click when pressed.</summary>
public sealed class ButtonSound : Component
{
    protected override void OnFirstFrame() =>
        GetComponent<Button>()?.Clicked.AddListener(() => SoundController.instance?.OnEventButtonSound());
}
