using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Shows and hides the listed objects together with its own object.</summary>
public sealed class LinkActive : Behaviour
{
    public List<GameObject?> LinkObjectList = new();

    protected override void OnEnable() => SetLinked(true);

    protected override void OnDisable() => SetLinked(false);

    void SetLinked(bool active)
    {
        for (int i = 0; i < LinkObjectList.Count; i++) LinkObjectList[i]?.SetActive(active);
    }
}
