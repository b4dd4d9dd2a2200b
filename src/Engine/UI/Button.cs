namespace CounterDays.Engine;

/// <summary>A tappable control that raises <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable
{
    public event Action? OnClick;

    protected override void OnPressed() => OnClick?.Invoke();
}
