namespace Delve.Engine;

// Any component may take UI pointer events by implementing these. An event goes to the nearest enabled
// handler of its kind on the pressed element or its ancestors.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>Goes to the element that took the press, wherever the pointer is lifted.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Pressed and lifted over the same handler, with no drag taken in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

/// <summary>A screen or popup that reacts to its buttons by the button object's name.</summary>
public interface IButtonHandler { void OnButton(string name); }

/// <summary>
/// Gets the first say over an arrow or d-pad move in its screen (a carousel that turns with the arrows):
/// returns true when it used the move, so focus stays where it is.
/// </summary>
public interface INavigateHandler { bool OnNavigate(NavigationCommand command, Button? focused); }
