using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>Which picture a frame is drawn from: none (the frame whole), or one of the pictures kept behind a dialog.</summary>
public enum BackdropPicture
{
    /// <summary>The frame drawn whole, as it comes.</summary>
    None,
    /// <summary>The 3D scene behind the dialog; every interface command is drawn over it.</summary>
    Scene,
    /// <summary>The scene with the interface under the dialog; the dialog's commands are drawn over it.</summary>
    Behind,
    /// <summary>That with the dialog's still first commands; the rest of the dialog is drawn over it.</summary>
    Still,
}

/// <summary>
/// What the backend draws of one frame, as <see cref="BackdropKeeper.Plan"/> decides it: which kept pictures to draw
/// anew first (the 3D scene behind the topmost dialog; that scene with every interface command before
/// <see cref="ShadeStart"/> over it; that with the dialog's still first commands, from <see cref="ShadeStart"/> up to
/// the still part's end), the picture the frame starts <see cref="From"/>, and the first command drawn over it,
/// <see cref="LiveStart"/>; every command from there on is drawn every frame.
/// </summary>
public readonly record struct BackdropPlan(bool DrawScene, bool DrawBehind, bool ComposeStill, BackdropPicture From, int ShadeStart, int LiveStart, int StillEnd)
{
    /// <summary>The frame is drawn whole, as it comes.</summary>
    public static BackdropPlan Off => default;

    /// <summary>Whether the frame is drawn over a kept picture.</summary>
    public bool Keep => From != BackdropPicture.None;
}

/// <summary>
/// Keeps what lies behind a dialog from being drawn again every frame. While a dialog is up over a scene whose camera
/// allows it (<see cref="VirtualCamera.KeepsSceneBehindDialogs"/>: the home screen's), or over no scene, the 3D scene
/// behind it (blurred when the camera blurs it) is drawn once, when the dialog opens, and again only when the screen
/// size, the dialog stack or the camera changes; it goes on living meanwhile, and its life shows again when the dialog
/// closes. The interface under the dialog is drawn over that picture once too, and again when what it shows changes
/// (a count, a colour, a picture, a gauge), not when something of it merely moves. The dialog's first commands that
/// stand still from one frame to the next (its shade once faded in, its card once scaled in, with their shadows) are
/// drawn once over that and kept as well. A picture is kept only once what it shows has stood still for a frame, so
/// that while it changes every frame (the camera gliding to the home screen under a dialog) the frame costs no more
/// than drawn whole.
/// </summary>
public sealed class BackdropKeeper
{
    /// <summary>Most of a dialog's first commands kept with the picture; shade, card, ribbon and labels come well within.</summary>
    const int MaxStillCommands = 64;

    readonly int[] m_Previous = new int[MaxStillCommands];
    readonly int[] m_Still = new int[MaxStillCommands];
    int m_PreviousCount;
    int m_StillCount;
    // The keys of the last frame planned, and of the pictures kept.
    int m_LastScene, m_LastInterface;
    bool m_HadLast;
    int m_SceneKey, m_BehindKey;
    bool m_HasScene, m_HasBehind;

    /// <summary>How many frames have been drawn over kept pictures.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>How many times the 3D scene behind a dialog has been drawn.</summary>
    public int SceneDraws { get; private set; }

    /// <summary>How many times the picture behind a dialog (its scene and the interface under it) has been drawn.</summary>
    public int BehindDraws { get; private set; }

    /// <summary>How many times a dialog's still part has been drawn over the picture behind it.</summary>
    public int StillDraws { get; private set; }

    /// <summary>What to draw of <paramref name="frame"/> into a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public BackdropPlan Plan(RenderFrame frame, int width, int height)
    {
        int start = frame.ShadeStart;
        if (frame.Shade is null || start < 0 || start > frame.Ui.Count || (frame.Meshes.Count > 0 && !frame.KeepsSceneBehindDialogs))
        {
            m_HadLast = m_HasScene = m_HasBehind = false;
            m_PreviousCount = m_StillCount = 0;
            return BackdropPlan.Off;
        }

        int scene = SceneKey(frame, width, height);
        int behind = InterfaceKey(frame, start);
        bool sceneSteady = m_HadLast && scene == m_LastScene;
        bool interfaceSteady = m_HadLast && behind == m_LastInterface;
        (m_LastScene, m_LastInterface, m_HadLast) = (scene, behind, true);
        int still = StillCommands(frame, start);

        bool drawScene = false, drawBehind = false, compose = false;
        if (!sceneSteady) m_HasScene = false;
        else if (!m_HasScene || scene != m_SceneKey)
        {
            (m_SceneKey, m_HasScene, m_HasBehind, drawScene) = (scene, true, false, true);
            SceneDraws++;
        }
        if (!m_HasScene || !interfaceSteady) m_HasBehind = false;
        else if (!m_HasBehind || behind != m_BehindKey)
        {
            (m_BehindKey, m_HasBehind, drawBehind) = (behind, true, true);
            BehindDraws++;
        }
        // The still part lies over the picture behind, so a new picture behind needs it drawn anew.
        if (!m_HasBehind || drawBehind) m_StillCount = 0;
        if (m_HasBehind && still > m_StillCount)
        {
            m_Previous.AsSpan(0, still).CopyTo(m_Still);
            (m_StillCount, compose) = (still, true);
            StillDraws++;
        }

        var from = m_HasBehind ? (m_StillCount > 0 ? BackdropPicture.Still : BackdropPicture.Behind)
            : m_HasScene ? BackdropPicture.Scene : BackdropPicture.None;
        if (from != BackdropPicture.None) KeptFrames++;
        int live = from switch
        {
            BackdropPicture.Still => start + m_StillCount,
            BackdropPicture.Behind => start,
            _ => 0,
        };
        return new BackdropPlan(drawScene, drawBehind, compose, from, start, live, start + m_StillCount);
    }

    /// <summary>
    /// How many of the dialog's first commands, from its shade on, have stood still since the last frame, up to the
    /// first one a flat picture cannot hold in order; the kept still part is given up when one of its own has moved.
    /// </summary>
    int StillCommands(RenderFrame frame, int start)
    {
        Span<int> current = stackalloc int[MaxStillCommands];
        int count = 0;
        var ui = frame.Ui;
        for (int i = start; i < ui.Count && count < MaxStillCommands; i++)
        {
            var draw = ui[i];
            if (draw.Kind is UiDrawKind.PushClip or UiDrawKind.PopClip or UiDrawKind.Mesh) break;
            current[count++] = Signature(draw);
        }
        current = current[..count];
        int still = CommonPrefix(current, m_Previous.AsSpan(0, m_PreviousCount));
        current.CopyTo(m_Previous);
        m_PreviousCount = count;
        if (m_StillCount > 0 && CommonPrefix(current, m_Still.AsSpan(0, m_StillCount)) < m_StillCount) m_StillCount = 0;
        return still;
    }

    static int CommonPrefix(ReadOnlySpan<int> a, ReadOnlySpan<int> b)
    {
        int n = Math.Min(a.Length, b.Length), i = 0;
        while (i < n && a[i] == b[i]) i++;
        return i;
    }

    /// <summary>What the scene picture is drawn for, but the scene's own meshes: the size, the dialog, the view.</summary>
    static int SceneKey(RenderFrame frame, int width, int height)
    {
        var h = new HashCode();
        h.Add(width);
        h.Add(height);
        h.Add(RuntimeHelpers.GetHashCode(frame.Shade));
        h.Add(frame.BlurResolution);
        h.Add(frame.Meshes.Count > 0);
        h.Add(frame.Background);
        var c = frame.Camera;
        h.Add(c.Position);
        h.Add(c.Target);
        h.Add(c.Up);
        h.Add(c.FieldOfView);
        h.Add(c.Near);
        h.Add(c.Far);
        h.Add(c.Orthographic);
        h.Add(c.OrthographicSize);
        h.Add(frame.Light.Direction);
        h.Add(frame.Light.Color);
        h.Add(frame.Light.Ambient);
        return h.ToHashCode();
    }

    /// <summary>What the interface behind the dialog shows (the commands before <paramref name="start"/>).</summary>
    static int InterfaceKey(RenderFrame frame, int start)
    {
        var h = new HashCode();
        h.Add(start);
        // What the interface behind shows, not where: a button pulsing or a model turning behind the dialog stays as
        // it was when the dialog opened, while a count, a colour, a picture or a gauge that changes is drawn anew.
        var ui = frame.Ui;
        for (int i = 0; i < start; i++)
        {
            var draw = ui[i];
            h.Add(Look(draw));
            if (draw.Kind == UiDrawKind.Mesh && (uint)draw.MeshIndex < (uint)frame.UiMeshes.Count)
            {
                var mesh = frame.UiMeshes[draw.MeshIndex];
                h.Add((int)mesh.Mesh);
                h.Add(mesh.Custom?.Id ?? 0);
                h.Add(mesh.Color);
                h.Add(mesh.Texture?.Id ?? 0);
            }
        }
        return h.ToHashCode();
    }

    /// <summary>A hash of everything a command draws, its place included.</summary>
    static int Signature(in UiDraw d)
    {
        var h = new HashCode();
        h.Add(Look(d));
        h.Add(d.Rect);
        h.Add(d.Rotation);
        h.Add(d.Pivot);
        h.Add(d.CornerRadius);
        h.Add(d.Shadow);
        if (d.Text is { } text)
        {
            h.Add(text.FontSize);
            h.Add(text.MinFontSize);
            h.Add(text.OutlineWidth);
        }
        return h.ToHashCode();
    }

    /// <summary>A hash of what a command shows wherever it stands: its kind, colours, picture, fill and text.</summary>
    static int Look(in UiDraw d)
    {
        var h = new HashCode();
        h.Add((int)d.Kind);
        h.Add(d.Color);
        h.Add(d.Shadow > 0f);
        h.Add(d.Sprite?.Id ?? 0);
        h.Add((int)d.Fill);
        h.Add(d.FillAmount);
        h.Add(d.FillOrigin);
        h.Add(d.FillClockwise);
        if (d.Text is { } text)
        {
            h.Add((int)text.Align);
            h.Add((int)text.VerticalAlign);
            h.Add(text.Wrap);
            h.Add(text.Bold);
            h.Add(text.TextScale);
            h.Add(text.OutlineColor);
            var runs = text.Runs;
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                h.Add(run.Text);
                h.Add(run.Color);
                h.Add(run.Sprite?.Id ?? 0);
            }
        }
        return h.ToHashCode();
    }
}
