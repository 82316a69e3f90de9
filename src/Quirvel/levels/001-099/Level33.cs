/*
 * Dropping either piece on the other hides both and shows the ice cream, and a tap on that wins; a
 * tap on a piece before then gets a cross. isIceCreamCreated separates the two stages.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The poo and the upturned gem are an ice cream and its cone: put them together, then tap the ice cream.</summary>
public sealed class Level33 : LevelScript
{
    public GameObject gem = null!, shit = null!, iceCream = null!;

    private bool isIceCreamCreated;
    private bool isLevelFinished;

    public void GemPointerUp()
    {
        World.Log.Info("GEM");
        if (Hub.IsObjectInTheArea(gem, shit)) MakeIceCream(shit);
    }

    public void ShitPointerUp()
    {
        World.Log.Info("SHIT");
        if (Hub.IsObjectInTheArea(shit, gem)) MakeIceCream(gem);
    }

    private void MakeIceCream(GameObject at)
    {
        // The callers pass the piece that was not dragged, so the ice cream appears where that one
        // lies.
        var where = at.Transform.Position;
        shit.SetActive(false);
        gem.SetActive(false);
        iceCream.SetActive(true);
        iceCream.Transform.Position = where;
        isIceCreamCreated = true;
    }

    public void OnClick(GameObject clickedObj)
    {
        World.Log.Info("ON CLICK");
        if (!isIceCreamCreated)
        {
            Cross(clickedObj);
            return;
        }
        if (clickedObj.Name == "IceCream") LevelFinishCheck(clickedObj);
    }

    private void LevelFinishCheck(GameObject clickedObj)
    {
        // Further taps on the ice cream stop here, so the level finishes once.
        if (isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(clickedObj);
    }
}
