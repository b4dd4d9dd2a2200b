using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>One star of the rating row: pressing it, or entering it with the pointer held, picks its count.</summary>
public sealed class ReviewStarButton : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    public ReviewStarDialog? Dialog;

    /// <summary>1 to 5.</summary>
    public int Star;

    public void OnPointerDown(PointerEventData eventData) => Dialog?.OnPressStar(Star);

    public void OnPointerEnter(PointerEventData eventData) => Dialog?.OnEnterStar(Star);
}
