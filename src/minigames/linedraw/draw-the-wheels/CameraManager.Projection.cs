namespace RadiVoduz;

/// <summary>
/// The switch between the drawing view and the race view blends the camera from one kind of projection to the
/// other over <see cref="ProjectionChangeTime"/>: from orthographic with the blend's share squared, from
/// perspective with its square root, and the camera is of the other kind once it ends.
/// </summary>
public sealed partial class CameraManager
{
    public float ProjectionChangeTime = 1;

    [NotSaved]
    public bool ChangeProjection;

    [NotSaved]
    public bool _changing;

    [NotSaved]
    public float _currentT;

    /// <summary>Row by row, which for a matrix is element by element, with the share kept within 0 and 1.</summary>
    public static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t) =>
        Matrix4x4.Lerp(from, to, Math.Clamp(t, 0, 1));

    /// <summary>Either view of the race asks for a blend when it becomes the active one.</summary>
    private void AskBlendFor(Transform? view)
    {
        if (view is not null && (view == gameCamera || view == drawCamera))
            ChangeProjection = true;
    }

    /// <summary>A request starts a blend unless one runs, and one made during a blend is dropped.</summary>
    private void TakeBlendRequest()
    {
        if (_changing)
            ChangeProjection = false;
        else if (ChangeProjection)
            (_changing, _currentT) = (true, 0);
    }

    private void BlendProjection()
    {
        if (!_changing || main is null)
            return;
        var orthographic = main.Orthographic;
        var current = main.ProjectionMatrix;
        main.Orthographic = !orthographic;
        main.ResetProjectionMatrix();
        var other = main.ProjectionMatrix;
        main.Orthographic = orthographic;

        _currentT += Time.Delta / ProjectionChangeTime;
        if (_currentT < 1)
        {
            main.ProjectionMatrix = orthographic
                ? MatrixLerp(current, other, _currentT * _currentT)
                : MatrixLerp(current, other, MathF.Sqrt(_currentT));
            return;
        }
        _changing = false;
        main.Orthographic = !orthographic;
        main.ResetProjectionMatrix();
    }
}
