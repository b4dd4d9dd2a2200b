namespace CounterDays.Engine;

/// <summary>An on/off control: a tap flips <see cref="IsOn"/>; the checkmark graphic's object is shown while on.</summary>
public sealed class Toggle : Selectable
{
    bool m_IsOn;
    Graphic? m_Checkmark;

    /// <summary>Raised with the new state whenever <see cref="IsOn"/> changes.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged?.Invoke(value);
        }
    }

    public Graphic? Checkmark
    {
        get => m_Checkmark;
        set
        {
            m_Checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Changes the state without raising <see cref="OnValueChanged"/>, for restoring saved settings.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        m_IsOn = value;
        ShowCheckmark();
    }

    protected override void OnPressed() => IsOn = !m_IsOn;

    void ShowCheckmark()
    {
        if (m_Checkmark is { IsDestroyed: false } c) c.GameObject.SetActive(m_IsOn);
    }
}
