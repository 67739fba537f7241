using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply;

/// <summary>Offers the lid button while the player carries a carton with lids, and remembers the last such lids.</summary>
public sealed class CartonLid(GameController game)
{
    public void Offer()
    {
        WorldObject? carried = game.currentPicketItem;
        var lid = carried.Exists() ? carried.Get<BoxDoorController>() : null;
        game.boxDoorController = lid ?? game.boxDoorController;
        UIController.instance.doorBtn.SetActive(lid is not null);
    }
}
