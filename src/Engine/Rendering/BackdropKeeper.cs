using System.Runtime.CompilerServices;

namespace CounterDays.Engine;

/// <summary>
/// What the backend draws of one frame, as <see cref="BackdropKeeper.Plan"/> decides it. With <see cref="Keep"/> the
/// frame is drawn from two kept pictures: the picture behind the topmost dialog (the 3D scene, blurred, and every
/// interface command before <see cref="ShadeStart"/>), and that picture with the dialog's still first commands
/// (<see cref="ShadeStart"/> up to <see cref="LiveStart"/>: its shade, its card's shadow, the card) drawn over it.
/// The commands from <see cref="LiveStart"/> on are drawn over them every frame.
/// </summary>
public readonly record struct BackdropPlan(bool Keep, bool DrawBehind, bool ComposeStill, int ShadeStart, int LiveStart)
{
    /// <summary>The frame is drawn whole, as it comes.</summary>
    public static BackdropPlan Off => default;

    /// <summary>Whether the frame starts from the picture with the dialog's still part, rather than from the picture behind.</summary>
    public bool StartsFromStill => LiveStart > ShadeStart;
}

/// <summary>
/// Keeps what lies behind a dialog from being drawn again every frame. While a dialog is up over a scene whose camera
/// allows it (<see cref="VirtualCamera.KeepsSceneBehindDialogs"/>: the home screen's), or over no scene, the picture
/// behind it (the 3D scene, blurred when the camera blurs it, and the interface under the dialog) is drawn once and kept
/// until the screen size, the dialog stack, the camera or what the interface behind the dialog shows changes. The 3D
/// scene and whatever moves in the interface behind go on living but are not drawn again, so their life shows again
/// when the dialog closes. The dialog's
/// first commands that stand still from one frame to the next (its shade once faded in, its card once scaled in,
/// with their shadows) are drawn once over that picture and kept too.
/// </summary>
public sealed class BackdropKeeper
{
    /// <summary>Most of a dialog's first commands kept with the picture; shade, card, ribbon and labels come well within.</summary>
    const int MaxStillCommands = 64;

    readonly int[] m_Previous = new int[MaxStillCommands];
    readonly int[] m_Still = new int[MaxStillCommands];
    int m_PreviousCount;
    int m_StillCount;
    int m_BehindKey;
    bool m_HasBehind;

    /// <summary>How many frames have been drawn over kept pictures.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>How many times the picture behind a dialog has been drawn.</summary>
    public int BehindDraws { get; private set; }

    /// <summary>How many times a dialog's still part has been drawn over the picture behind it.</summary>
    public int StillDraws { get; private set; }

    /// <summary>What to draw of <paramref name="frame"/> into a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public BackdropPlan Plan(RenderFrame frame, int width, int height)
    {
        int start = frame.ShadeStart;
        if (frame.Shade is null || start < 0 || start > frame.Ui.Count || (frame.Meshes.Count > 0 && !frame.KeepsSceneBehindDialogs))
        {
            m_HasBehind = false;
            m_PreviousCount = 0;
            m_StillCount = 0;
            return BackdropPlan.Off;
        }

        KeptFrames++;
        int behind = BehindKey(frame, width, height, start);
        bool drawBehind = !m_HasBehind || behind != m_BehindKey;
        if (drawBehind)
        {
            m_BehindKey = behind;
            m_HasBehind = true;
            m_StillCount = 0;
            BehindDraws++;
        }

        // The dialog's commands from its shade on, up to the first one a flat picture cannot hold in order.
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

        // The kept still part holds only while each of its commands is drawn as it was.
        if (m_StillCount > 0 && CommonPrefix(current, m_Still.AsSpan(0, m_StillCount)) < m_StillCount) m_StillCount = 0;
        bool compose = still > m_StillCount;
        if (compose)
        {
            current[..still].CopyTo(m_Still);
            m_StillCount = still;
            StillDraws++;
        }
        return new BackdropPlan(true, drawBehind, compose, start, start + m_StillCount);
    }

    static int CommonPrefix(ReadOnlySpan<int> a, ReadOnlySpan<int> b)
    {
        int n = Math.Min(a.Length, b.Length), i = 0;
        while (i < n && a[i] == b[i]) i++;
        return i;
    }

    /// <summary>Everything the picture behind the dialog is drawn from, but the 3D scene's own meshes.</summary>
    static int BehindKey(RenderFrame frame, int width, int height, int start)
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
            h.Add(text.AutoSize);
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
