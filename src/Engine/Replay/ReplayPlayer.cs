namespace CounterDays.Engine;

/// <summary>
/// Plays a replay into a host: its pointer, keyboard, gamepad and wheel give, frame by frame, exactly what the
/// recorded world read, and after each frame the world's digest is held against the recorded one. The first frame
/// whose digest differs is where the run stopped matching (the code changed, or an input did).
/// </summary>
public sealed class ReplayPlayer
{
    readonly List<PointerSample> m_Pointer = new(8);
    readonly List<KeyPress> m_Keys = new(8);
    readonly List<GamepadButton> m_Buttons = new(8);
    float m_Wheel;
    int m_Frame = -1;
    int m_Next;
    PointerSample m_LastPointer;
    bool? m_Focus;

    public ReplayPlayer(ReplayTape tape)
    {
        Tape = tape;
        Pointer = new PlayedPointer(this);
        Keyboard = new PlayedKeyboard(this);
        Gamepad = new PlayedGamepad(this);
        Wheel = new PlayedWheel(this);
    }

    public ReplayTape Tape { get; }

    /// <summary>The first frame whose digest did not match the tape's; none while every frame has matched.</summary>
    public int? DivergedAt { get; private set; }

    /// <summary>Whether every recorded frame has been played.</summary>
    public bool IsFinished(long frames) => frames >= Tape.FrameCount;

    public IPointerSource Pointer { get; }

    public IKeyboardSource Keyboard { get; }

    public IGamepadSource Gamepad { get; }

    public IScrollWheel Wheel { get; }

    /// <summary>The world starts at the tape's first frame: its digest starts afresh.</summary>
    public void Begin(World world) => world.Digest.Reset();

    /// <summary>Takes the inputs of the frame about to run; the focus the window had then, when it changed.</summary>
    public bool? BeginFrame(int frame)
    {
        m_Frame = frame;
        m_Pointer.Clear();
        m_Keys.Clear();
        m_Buttons.Clear();
        m_Wheel = 0f;
        m_Focus = null;
        var events = Tape.Events;
        while (m_Next < events.Count && events[m_Next].Frame < frame) m_Next++;
        for (; m_Next < events.Count && events[m_Next].Frame == frame; m_Next++)
        {
            var e = events[m_Next];
            switch (e.Kind)
            {
                case ReplayEventKind.Pointer: m_Pointer.Add(new PointerSample(new System.Numerics.Vector2(e.X, e.Y), e.Code != 0)); break;
                case ReplayEventKind.Key: m_Keys.Add(new KeyPress((Key)e.Code, (KeyModifiers)e.Extra)); break;
                case ReplayEventKind.Button: m_Buttons.Add((GamepadButton)e.Code); break;
                case ReplayEventKind.Wheel: m_Wheel += e.X; break;
                case ReplayEventKind.Focus: m_Focus = e.Code != 0; break;
            }
        }
        return m_Focus;
    }

    /// <summary>The length of the frame in microseconds, as recorded; a fixed frame's is a 60th of a second.</summary>
    public int StepMicros(int frame) => Tape.FixedStep || frame >= Tape.StepMicros.Count ? 1_000_000 / 60 : Tape.StepMicros[frame];

    /// <summary>Holds the digest after the frame against the tape's; false once the run has stopped matching.</summary>
    public bool EndFrame(uint digest)
    {
        if (DivergedAt is not null) return false;
        if (m_Frame < Tape.FrameCount && Tape.Digests[m_Frame] == digest) return true;
        DivergedAt = m_Frame;
        return false;
    }

    sealed class PlayedPointer(ReplayPlayer player) : IPointerSource
    {
        public void Poll(List<PointerSample> states)
        {
            if (player.m_Pointer.Count == 0) states.Add(player.m_LastPointer);
            else
            {
                states.AddRange(player.m_Pointer);
                player.m_LastPointer = player.m_Pointer[^1];
            }
        }
    }

    sealed class PlayedKeyboard(ReplayPlayer player) : IKeyboardSource
    {
        public IReadOnlyList<KeyPress> Presses => player.m_Keys;

        public void BeginFrame() { }

        public bool WasPressed(Key key)
        {
            for (int i = 0; i < player.m_Keys.Count; i++)
                if (player.m_Keys[i].Key == key) return true;
            return false;
        }
    }

    sealed class PlayedGamepad(ReplayPlayer player) : IGamepadSource
    {
        public IReadOnlyList<GamepadButton> Presses => player.m_Buttons;

        public void BeginFrame() { }
    }

    sealed class PlayedWheel(ReplayPlayer player) : IScrollWheel
    {
        public float TakeScroll()
        {
            float notches = player.m_Wheel;
            player.m_Wheel = 0f;
            return notches;
        }
    }
}
