namespace BallCourse;

/// <summary>A fever-reward slot: it adds to the stack, and the stack leaves it in a short hop.</summary>
public sealed class SpcPlatform : BaseHit
{
    public CalType mCalType = CalType.Add;
    public int num = 5;
    public Text3D? textNum;
    public SceneObject? Obj_MidW;

    public int ChangeNum(int curNum) => Arithmetic.Change(mCalType, num, curNum);

    public void setText(int n)
    {
        num = Math.Abs(n);
        textNum?.Text = Arithmetic.Label(mCalType, num);
    }

    public override void onHit()
    {
        foreach (var part in Owner.GetComponentsInChildren<ParticleEmitter>())
            part.Play();
    }
}
