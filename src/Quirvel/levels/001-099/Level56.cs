using Quirvel.Engine;

namespace Quirvel;

/// <summary>Which tank fills first? None, until a line joins the water to A's drain.</summary>
public sealed class Level56 : LineDrawConnect
{
    public GameObject water = null!;
    public Image ATankWater = null!;
    public ChoiceController choiceController = null!;

    private bool isLevelFinished;

    protected override void BeforeFill()
    {
        // The answers are over: the areas go with their controller, so a tank no longer takes a tap.
        choiceController.Enabled = false;
        choiceController.GameObject.SetActive(false);
    }

    protected override void OnLineFilled()
    {
        water.SetActive(true);
        ATankWater.FillTo(1, 1f).OnComplete(() =>
        {
            if (isLevelFinished) return;
            isLevelFinished = true;
            TickAndFinish(tickArea);
        });
    }
}
