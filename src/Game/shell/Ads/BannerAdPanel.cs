using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>The placeholder banner along the bottom of the screen; tapping it counts as a click.</summary>
public sealed class BannerAdPanel : Behaviour
{
    public Button? Button;

    public event Action? Clicked;

    public void Wire()
    {
        if (Button is not null) Button.OnClick += OnClick;
    }

    void OnClick() => Clicked?.Invoke();
}
