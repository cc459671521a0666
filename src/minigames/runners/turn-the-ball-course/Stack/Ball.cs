namespace BallCourse;

/// <summary>One ball: kinematic while in the stack, handed to the physics once it leaves it.</summary>
public sealed class Ball : Component
{
    public SceneObject[] BallSkin = [];

    [NotSaved]
    public Body? mRig;

    public void init()
    {
        mRig ??= Owner.GetComponent<Body>();
        mRig?.IsKinematic = true;
    }

    public void FallDowm()
    {
        mRig ??= Owner.GetComponent<Body>();
        mRig?.IsKinematic = false;
    }

    /// <summary>Levels take the three skins in turn, the first level the first.</summary>
    public void SetSkin(int curlv)
    {
        int shown = ((curlv % 3) + 2) % 3;
        for (int i = 0; i < BallSkin.Length; i++)
            BallSkin[i].SetActive(i == shown);
    }
}
