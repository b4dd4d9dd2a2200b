using CounterDays.Game.Components;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Checkout;

// What the item dialogs see of the scene: the flight overlay and the header's glow.
public partial class RegisterScene : IItemDialogScene
{
    CoinMoveEffect? IItemDialogScene.Flights => CoinMoveEffect;

    Header? IItemDialogScene.HeaderEffect => Header.GetComponent<Header>() ?? Components.Header.Attach(Header);
}
