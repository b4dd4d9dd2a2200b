namespace CounterDays.Engine;

/// <summary>
/// Keeps a replay while a host runs: the host reads its pointer, keyboard, gamepad and wheel through the recorder's
/// wrappers, tells it where each frame begins and ends, and every input the world reads lands on the tape with its
/// frame. Recording allocates only a new chunk of the tape now and then.
/// </summary>
public sealed class ReplayRecorder
{
    int m_Frame;
    PointerSample m_LastPointer;

    public ReplayRecorder(ReplayTape tape) => Tape = tape;

    public ReplayTape Tape { get; }

    /// <summary>Starts the tape at the world's first frame: the stored values it starts from are taken, the digest starts afresh.</summary>
    public void Begin(World world, IPreferenceStore store, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            if (store.HasKey(key)) Tape.Store.Add(new(key, store.GetString(key)));
        world.Digest.Reset();
    }

    /// <summary>The frame about to run; a measured frame's length in microseconds (ignored for fixed frames).</summary>
    public void BeginFrame(int frame, int stepMicros)
    {
        m_Frame = frame;
        if (!Tape.FixedStep) Tape.StepMicros.Add(stepMicros);
    }

    public void EndFrame(uint digest) => Tape.Digests.Add(digest);

    public void Focus(bool focused) => Tape.Events.Add(new ReplayEvent(m_Frame, ReplayEventKind.Focus, focused ? 1 : 0));

    /// <summary>A note at the frame that runs now (a day begins).</summary>
    public void Mark(string text) => Tape.Marks.Add(new ReplayMark(m_Frame, text));

    public IPointerSource Record(IPointerSource source) => new RecordedPointer(source, this);

    public IKeyboardSource Record(IKeyboardSource source) => new RecordedKeyboard(source, this);

    public IGamepadSource Record(IGamepadSource source) => new RecordedGamepad(source, this);

    public IScrollWheel Record(IScrollWheel source) => new RecordedWheel(source, this);

    /// <summary>A frame whose only state is the pointer standing as it stood is no input; every other state is.</summary>
    void Pointer(List<PointerSample> states, int start)
    {
        int count = states.Count - start;
        if (count == 0 || count == 1 && states[start] == m_LastPointer) return;
        for (int i = start; i < states.Count; i++)
        {
            var s = states[i];
            Tape.Events.Add(new ReplayEvent(m_Frame, ReplayEventKind.Pointer, s.Held ? 1 : 0, 0, s.Position.X, s.Position.Y));
        }
        m_LastPointer = states[^1];
    }

    sealed class RecordedPointer(IPointerSource source, ReplayRecorder recorder) : IPointerSource
    {
        public void Poll(List<PointerSample> states)
        {
            int start = states.Count;
            source.Poll(states);
            recorder.Pointer(states, start);
        }
    }

    sealed class RecordedKeyboard(IKeyboardSource source, ReplayRecorder recorder) : IKeyboardSource
    {
        public IReadOnlyList<KeyPress> Presses => source.Presses;

        public bool WasPressed(Key key) => source.WasPressed(key);

        public void BeginFrame()
        {
            source.BeginFrame();
            var presses = source.Presses;
            for (int i = 0; i < presses.Count; i++)
                recorder.Tape.Events.Add(new ReplayEvent(recorder.m_Frame, ReplayEventKind.Key, (int)presses[i].Key, (int)presses[i].Modifiers));
        }
    }

    sealed class RecordedGamepad(IGamepadSource source, ReplayRecorder recorder) : IGamepadSource
    {
        public IReadOnlyList<GamepadButton> Presses => source.Presses;

        public void BeginFrame()
        {
            source.BeginFrame();
            var presses = source.Presses;
            for (int i = 0; i < presses.Count; i++) recorder.Tape.Events.Add(new ReplayEvent(recorder.m_Frame, ReplayEventKind.Button, (int)presses[i]));
        }
    }

    sealed class RecordedWheel(IScrollWheel source, ReplayRecorder recorder) : IScrollWheel
    {
        public float TakeScroll()
        {
            float notches = source.TakeScroll();
            if (notches != 0f) recorder.Tape.Events.Add(new ReplayEvent(recorder.m_Frame, ReplayEventKind.Wheel, 0, 0, notches));
            return notches;
        }
    }
}
