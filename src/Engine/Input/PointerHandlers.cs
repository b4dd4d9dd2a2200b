namespace CounterDays.Engine;

// Behaviours implement these to hear about the pointer. An event goes to the object hit or to its nearest ancestor
// that has a behaviour handling it; every enabled handler of that kind on that object is called.

/// <summary>The pointer moved onto the object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

/// <summary>The pointer left the object (or the object stopped being hit).</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }

/// <summary>The pointer went down over the object.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer that went down over the object was released, wherever it is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>The pointer went down and came up over the object without starting a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

/// <summary>The pointer that went down over the object moved far enough to drag it; a drag cancels the click.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData eventData); }

/// <summary>The dragged pointer moved.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The dragged pointer was released.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData eventData); }
