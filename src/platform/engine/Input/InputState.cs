namespace Krin.Engine;

/// <summary>Turns the feed's events into what holds for one frame.</summary>
internal sealed class InputState
{
    private const int MouseFinger = 0;

    public InputFeed Feed { get; } = new();
    public HashSet<Key> Held { get; } = new(KeyComparer.Instance);
    public HashSet<Key> Pressed { get; } = new(KeyComparer.Instance);
    public HashSet<Key> Released { get; } = new(KeyComparer.Instance);

    /// <summary>The keys that went down since the physics step before this one, for this step alone.</summary>
    public HashSet<Key> PressedInStep { get; } = new(KeyComparer.Instance);
    public List<Touch> Touches { get; } = [];
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 ScrollDelta { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool MultiTouch { get; set; } = true;

    private readonly HashSet<Key> pressedForStep = new(KeyComparer.Instance);

    /// <summary>The fingers whose press a control over the game has taken, until they lift.</summary>
    private readonly HashSet<int> withheld = [];

    /// <summary>The presses that a pause found down, which the game sees lie still where they were.</summary>
    private readonly Dictionary<int, Pin> pins = [];
    private readonly Predicate<int> fingerIsUp;
    private readonly List<Touch> shownTouches = [];
    private bool shownTouchesStale = true;

    public InputState() => fingerIsUp = finger => IndexOfFinger(finger) < 0;

    /// <summary>
    /// The fingers that the game sees: all but those whose press a control over it has taken, and a pinned press where
    /// the pause found it.
    /// </summary>
    public List<Touch> ShownTouches
    {
        get
        {
            if (shownTouchesStale)
            {
                shownTouches.Clear();
                foreach (var touch in Touches)
                    if (!withheld.Contains(touch.FingerId) && !pins.ContainsKey(touch.FingerId))
                        shownTouches.Add(touch);
                foreach (var (finger, pin) in pins)
                    shownTouches.Add(new Touch(finger, pin.At, default, pin.Phase));
                shownTouchesStale = false;
            }
            return shownTouches;
        }
    }

    /// <summary>The mouse as the game sees it: where the pause found it while its press is pinned.</summary>
    public Vector2 ShownMousePosition => pins.TryGetValue(MouseFinger, out var pin) ? pin.At : MousePosition;

    public Vector2 ShownMouseDelta => pins.ContainsKey(MouseFinger) ? default : MouseDelta;

    public bool ShowsHeld(Key key) =>
        key == Key.MouseLeft && pins.TryGetValue(MouseFinger, out var pin)
            ? pin.Phase != TouchPhase.Ended
            : Held.Contains(key) && !Withholds(key);

    public bool ShowsPressed(Key key) => Pressed.Contains(key) && !Withholds(key) && !PinsMouse(key);

    public bool ShowsReleased(Key key) =>
        key == Key.MouseLeft && pins.TryGetValue(MouseFinger, out var pin)
            ? pin.Phase == TouchPhase.Ended
            : Released.Contains(key) && !Withholds(key);

    public bool ShowsPressedInStep(Key key) => PressedInStep.Contains(key) && !PinsMouse(key);

    private bool PinsMouse(Key key) => key == Key.MouseLeft && pins.ContainsKey(MouseFinger);

    /// <summary>
    /// A finger as the interface's controls follow it, which they do for every finger, also one that a control over the
    /// game took. A pinned press stands still for them too, and its lift cancels it, so that a control of the game's
    /// that it drags neither moves under the pause nor takes a drop or a click from it afterwards.
    /// </summary>
    public Touch ForInterface(Touch touch) =>
        pins.TryGetValue(touch.FingerId, out var pin) && !pin.LiftIsPast
            ? touch with
            {
                Position = pin.At,
                Delta = default,
                Phase = touch.Phase == TouchPhase.Ended ? TouchPhase.Cancelled : TouchPhase.Stationary,
            }
            : touch;

    /// <summary>
    /// Pins every press that the game sees now, as a pause does: until the pause ends the game sees each lie still
    /// where it is, without moving, lifting or a new press of its finger. A press that is still down when the pause
    /// ends stays pinned until it lifts; the game sees it lift where it was pinned, once the pause is over.
    /// </summary>
    public void PinPresses()
    {
        foreach (var touch in Touches)
        {
            if (withheld.Contains(touch.FingerId) || touch.Phase >= TouchPhase.Ended)
                continue;
            if (pins.TryGetValue(touch.FingerId, out var pin))
                pin.Holding = true;
            else
                pins[touch.FingerId] = new Pin(touch.Position);
        }
        shownTouchesStale = true;
    }

    /// <summary>
    /// The pause is over: a pinned press that has lifted already is seen to lift in the next frame, the rest in the frame
    /// in which they do.
    /// </summary>
    public void LetPinsGo()
    {
        foreach (var pin in pins.Values)
            pin.LetGo();
        shownTouchesStale = true;
    }

    /// <summary>
    /// The attempt that saw the pinned presses is over, as at a restart: a pinned press still down goes to nobody until
    /// it lifts, and one that has lifted is forgotten.
    /// </summary>
    public void WithholdPins()
    {
        foreach (var (finger, pin) in pins)
            if (!pin.Lifted)
                withheld.Add(finger);
        pins.Clear();
        shownTouchesStale = true;
    }

    public void BeginFrame()
    {
        ForgetLastFrame();
        while (Feed.Events.TryPeek(out var next) && Apply(next.Kind, next.Code, next.Value))
            Feed.Events.Dequeue();
        foreach (var pin in pins.Values)
            pin.BeginFrame();
        AddAll(pressedForStep, Pressed);
        shownTouchesStale = true;
    }

    /// <summary>
    /// Gives the finger's press, from its start to its lift, to a control that stands over the game: neither the
    /// frames nor the physics steps see it go down, stay down or lift.
    /// </summary>
    public void Withhold(int fingerId)
    {
        if (IndexOfFinger(fingerId) < 0)
            return;
        withheld.Add(fingerId);
        shownTouchesStale = true;
        if (fingerId != MouseFinger)
            return;
        pressedForStep.Remove(Key.MouseLeft);
        PressedInStep.Remove(Key.MouseLeft);
    }

    /// <summary>Whether the key's state is hidden from the game: the left button, while its press is withheld.</summary>
    public bool Withholds(Key key) => key == Key.MouseLeft && withheld.Contains(MouseFinger);

    /// <summary>
    /// Hands the presses that no physics step has seen yet to this one. A frame may run several steps or none, so a
    /// press is seen by exactly one step: the first that follows it.
    /// </summary>
    public void BeginPhysicsStep()
    {
        PressedInStep.Clear();
        AddAll(PressedInStep, pressedForStep);
        pressedForStep.Clear();
    }

    // A loop over the set itself, where a union would walk it through an interface whose code is compiled only at the
    // first press of a game.
    private static void AddAll(HashSet<Key> keys, HashSet<Key> more)
    {
        foreach (var key in more)
            keys.Add(key);
    }

    private void ForgetLastFrame()
    {
        Pressed.Clear();
        Released.Clear();
        (MouseDelta, ScrollDelta, TypedText) = (default, default, "");
        Touches.RemoveAll(static touch => touch.Phase >= TouchPhase.Ended);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        // A withheld press ends with the frame of its lift; the finger's next press is the game's again.
        if (withheld.Count > 0)
            withheld.RemoveWhere(fingerIsUp);
        if (pins.Count > 0)
            ForgetEndedPins();
    }

    private void ForgetEndedPins()
    {
        foreach (var (finger, pin) in pins)
        {
            if (pin.Phase == TouchPhase.Ended)
                pins.Remove(finger);
            else
                pin.LiftIsPast |= pin.Lifted;
        }
    }

    /// <returns>False if the event would hide an earlier one of this frame, and so must wait for the next.</returns>
    private bool Apply(InputFeed.Kind kind, int code, Vector2 value)
    {
        if (kind is InputFeed.Kind.Move or InputFeed.Kind.Touch)
        {
            // A finger cannot leave the screen it touches: whatever a window or a recording reports, a position
            // stays on the screen, so that no game has to bound it.
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                return true;
            value = Vector2.Clamp(value, Vector2.Zero, Screen.Size);
        }
        switch (kind)
        {
            case InputFeed.Kind.Move:
                return MoveMouse(value);
            case InputFeed.Kind.Press or InputFeed.Kind.Release:
                return SetKey((Key)code, kind == InputFeed.Kind.Press);
            case InputFeed.Kind.Touch:
                PlaceFinger(code, value);
                return true;
            case InputFeed.Kind.Lift:
                return LiftFinger(code);
            case InputFeed.Kind.Scroll:
                ScrollDelta += value;
                return true;
            default:
                TypedText += (char)code;
                return true;
        }
    }

    private bool ChangedThisFrame(Key key) => Pressed.Contains(key) || Released.Contains(key);

    private bool MoveMouse(Vector2 position)
    {
        if (position == MousePosition)
            return true;
        if (ChangedThisFrame(Key.MouseLeft))
            return false;
        MouseDelta += position - MousePosition;
        MousePosition = position;
        if (Held.Contains(Key.MouseLeft))
            PlaceFinger(MouseFinger, position);
        return true;
    }

    private bool SetKey(Key key, bool down)
    {
        if (down == Held.Contains(key))
            return true;
        if (ChangedThisFrame(key))
            return false;
        _ = down ? Held.Add(key) : Held.Remove(key);
        (down ? Pressed : Released).Add(key);
        if (key != Key.MouseLeft)
            return true;
        if (!down)
            return LiftFinger(MouseFinger);

        // A finger comes from nowhere: the way to the press is no part of a drag.
        MouseDelta = default;
        PlaceFinger(MouseFinger, MousePosition);
        return true;
    }

    private int IndexOfFinger(int fingerId)
    {
        int index = Touches.Count - 1;
        while (index >= 0 && Touches[index].FingerId != fingerId)
            index--;
        return index;
    }

    private void PlaceFinger(int fingerId, Vector2 position)
    {
        int index = IndexOfFinger(fingerId);
        if (index < 0)
        {
            if (MultiTouch || Touches.Count == 0)
                Touches.Add(new Touch(fingerId, position, default, TouchPhase.Began));
            return;
        }
        var touch = Touches[index];
        var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        Touches[index] = new Touch(fingerId, position, touch.Delta + position - touch.Position, phase);
    }

    private bool LiftFinger(int fingerId)
    {
        int index = IndexOfFinger(fingerId);
        if (index < 0)
            return true;
        if (Touches[index].Phase == TouchPhase.Began)
            return false;
        Touches[index] = Touches[index] with { Phase = TouchPhase.Ended };
        if (pins.TryGetValue(fingerId, out var pin))
            pin.Lift();
        return true;
    }

    /// <summary>
    /// A press that a pause found down. Its finger may lift, and press again on the pause's own controls, while the
    /// game still sees the first press lie still; the game sees it lift once the finger has and the pause is over.
    /// </summary>
    private sealed class Pin(Vector2 at)
    {
        public Vector2 At { get; } = at;

        /// <summary>Whether the pause that pinned it goes on.</summary>
        public bool Holding { get; set; } = true;

        /// <summary>Whether the game is to see it lift from the next frame, as from a lift that came in that frame.</summary>
        private bool endsInNextFrame;

        public bool Lifted { get; private set; }

        /// <summary>Whether the frame of its lift is over, so that the finger's next press is a new one.</summary>
        public bool LiftIsPast { get; set; }

        /// <summary>Ended in the one frame in which the game sees it lift, else stationary.</summary>
        public TouchPhase Phase { get; private set; } = TouchPhase.Stationary;

        /// <summary>The finger lifts, as the frame's input is read.</summary>
        public void Lift()
        {
            if (Lifted)
                return;
            Lifted = true;
            if (!Holding)
                Phase = TouchPhase.Ended;
        }

        public void LetGo()
        {
            Holding = false;
            endsInNextFrame |= Lifted && Phase != TouchPhase.Ended;
        }

        public void BeginFrame()
        {
            if (!endsInNextFrame)
                return;
            endsInNextFrame = false;
            Phase = TouchPhase.Ended;
        }
    }

    /// <summary>
    /// Keys compared as their numbers, as the enum's default comparer does. That one is made at run time, at the first
    /// press of a game, with code that nothing compiled ahead of time holds.
    /// </summary>
    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals(Key x, Key y) => x == y;

        public int GetHashCode(Key key) => (int)key;
    }
}
