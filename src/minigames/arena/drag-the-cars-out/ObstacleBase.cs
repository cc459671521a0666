/*
 * Swings the model to and fro when the trigger reports a hit. Hit passes the axis to ShakeEffect,
 * which switches the trigger off and runs one tween over the model's angles; its completion
 * switches the trigger on again. ResetStart puts flag, trigger and angles back at once.
 */
namespace DorArIra;

/// <summary>A fixed obstacle that wobbles when something runs into it.</summary>
public sealed class ObstacleBase : Component
{
    public Curve Curve = Curve.Linear((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));
    public float fShakeTime = 1;
    public float fAngle = 15;

    [NotSaved]
    public Trigger? _trigger;

    [NotSaved]
    public Transform? _model;

    [NotSaved]
    public Vector3 _startEulerAngles;

    [NotSaved]
    public bool _bOnShake;

    private readonly List<Tween> _lstTween = [];

    public void ShakeEffect(Vector3 axis)
    {
        if (_bOnShake || _model is null)
            return;
        var model = _model;
        _trigger?.SetTriggerEnable(false);
        _bOnShake = true;
        // The curve scales the swing around the starting angles: with the defaults and an axis of
        // length 1, the model is 15 degrees off at 0.25 s, 15 the other way at 0.75 s, and back at
        // the start at 1 s.
        _lstTween.Add(
            Tweens
                .Value(0, 1, fShakeTime, t => model.EulerAngles = _startEulerAngles - axis * Curve.Evaluate(t) * fAngle)
                .OnComplete(() =>
                {
                    _bOnShake = false;
                    _trigger?.SetTriggerEnable(true);
                })
                .WithTarget(this)
        );
    }

    public void ResetStart()
    {
        // Killed first, or a running tween would write over the restored angles.
        KillTween();
        _trigger?.SetTriggerEnable(true);
        _bOnShake = false;
        _model?.EulerAngles = _startEulerAngles;
    }

    public void KillTween()
    {
        foreach (var tween in _lstTween)
            tween.Kill();
        _lstTween.Clear();
    }

    protected override void OnCreate()
    {
        _trigger = GetComponentInChildren<Trigger>(includeInactive: true);
        _model = Transform.Find("Model") ?? Transform;
        _startEulerAngles = _model.EulerAngles;
    }

    protected override void OnEnable() => _trigger?.onTrigger += Hit;

    protected override void OnDisable()
    {
        _trigger?.onTrigger -= Hit;
        KillTween();
    }

    private void Hit(Vector3 hitPoint, Vector3 shakeAxis, ItemType kind, SceneObject other) => ShakeEffect(shakeAxis);
}
