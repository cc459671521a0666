/*
 * Shows one picture at a time above a car by scaling a root object between 0 and 1. Show starts
 * the growth, its completion calls Linger, and Linger shrinks the face again after _fTime. With
 * the default times that is 0.5 + 2 + 0.5 = 3 seconds. ResetDefault can cut in at any stage, since
 * each stage's tween is kept in a field.
 */
namespace DorArIra;

/// <summary>The face above a car: angry, happy, helpless or queueing. It grows, stays a while and shrinks.</summary>
public sealed class EmojControl : Component, ICarLotPart
{
    private const float GrowSeconds = 0.5f;

    public List<Sprite> _lstSpritesAngry = [];
    public List<Sprite> _lstSpritesHappy = [];
    public List<Sprite> _lstSpritesHelpless = [];
    public List<Sprite> _lstSpritesQueue = [];
    public float _fTime = 2;

    [NotSaved]
    public Transform? _tfRoot;

    [NotSaved]
    public SpriteRenderer? _srEmoj;

    /// <summary>The last emotion asked for; none at first, so that the first of any kind shows.</summary>
    [NotSaved]
    public Emotion? _curEmotion;

    [NotSaved]
    public bool _isShow;

    private CarLot? lot;
    private Tween? grow;
    private Tween? face;
    private Tween? stay;
    private Tween? shrink;

    public void Show(Emotion emotion)
    {
        // Drive asks for Queue again on each waiting pass, and this check keeps the growth from
        // restarting. Hiding the face does not clear _curEmotion, so the same emotion shows again
        // only after a different one.
        if (emotion == _curEmotion || _tfRoot is null)
            return;
        _curEmotion = emotion;
        // Comes before _isShow is set, because it clears that flag, and it puts the scale at 0 for
        // the growth to start from.
        ResetDefault();
        _isShow = true;
        var pictures = PicturesOf(emotion);
        // An emotion with no pictures leaves the sprite from before in place.
        if (pictures.Count > 0)
            _srEmoj?.Sprite = pictures[Rng.Range(0, pictures.Count)];
        var root = _tfRoot;
        grow = root.ScaleTo(1, GrowSeconds).OnComplete(Linger).WithTarget(this);
        // Runs beside the growth for the same half second and turns the face to the camera.
        // Afterwards nothing here turns it any more.
        face = Tweens.Value(0, 1, GrowSeconds, scale => FaceCamera(root, scale)).WithTarget(this);
    }

    /// <summary>Hides the face at once.</summary>
    public void ResetDefault()
    {
        foreach (var tween in (Tween?[])[grow, face, stay, shrink])
            HideTween(tween);
        _isShow = false;
        _tfRoot?.LocalScale = Vector3.Zero;
    }

    public void HideTween(Tween? tween) => tween?.Kill();

    protected override void OnCreate()
    {
        _tfRoot = Transform.Find("root");
        _srEmoj = Transform.Find("root/sprite")?.GetComponent<SpriteRenderer>();
        _tfRoot?.LocalScale = Vector3.Zero;
    }

    protected override void OnDisable() => ResetDefault();

    /// <summary>
    /// Waits in scaled game time, so the stay stretches when the game is slowed. _isShow turns
    /// false only once the shrinking is complete.
    /// </summary>
    private void Linger() =>
        stay = Tweens
            .After(
                _fTime,
                () => shrink = _tfRoot?.ScaleTo(0, GrowSeconds).OnComplete(() => _isShow = false).WithTarget(this),
                unscaled: false
            )
            .WithTarget(this);

    public void Join(CarLot lot) => this.lot = lot;

    private void FaceCamera(Transform root, float scale)
    {
        root.LocalScale = new Vector3(scale);
        // Without a lot or a camera the face still grows but keeps its own rotation.
        if (lot?.Level._camera is { } camera)
            root.Rotation = camera.Transform.Rotation;
    }

    private List<Sprite> PicturesOf(Emotion emotion) =>
        emotion switch
        {
            Emotion.Angry => _lstSpritesAngry,
            Emotion.Happy => _lstSpritesHappy,
            Emotion.Helpless => _lstSpritesHelpless,
            _ => _lstSpritesQueue,
        };
}
