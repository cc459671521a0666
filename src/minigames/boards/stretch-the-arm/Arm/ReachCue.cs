namespace ThiefPuzzleEnter;

/// <summary>How a reach of the hand shows: the slide sounds once a touch, and the hand opens to reach once a level.</summary>
internal sealed class ReachCue(HandView hand, Action<SoundId> play)
{
    private bool _isCanPlaySlider = true;
    private bool _isCanChangeHand = true;

    /// <summary>The next drag may sound its slide again.</summary>
    public void TouchEnded() => _isCanPlaySlider = true;

    public void Reached()
    {
        if (_isCanPlaySlider)
        {
            _isCanPlaySlider = false;
            play(SoundId.SLIDE);
        }
        if (_isCanChangeHand)
        {
            _isCanChangeHand = false;
            hand.Reach();
        }
    }

    public void Reset() => (_isCanPlaySlider, _isCanChangeHand) = (true, true);
}
