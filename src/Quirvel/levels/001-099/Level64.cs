using Quirvel.Engine;

namespace Quirvel;

/// <summary>A look-and-say sequence: the box judges the typed next term; the script only lays the screen out.</summary>
public sealed class Level64 : LevelScript
{
    public Transform questions = null!;
    public Transform valueSubmit = null!;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        float r = ScreenRatio;
        if (r < 1.5f)
        {
            ScaledTo(questions, 0.5f);
            RaisedBy(valueSubmit, 400);
        }
        else if (r <= 2)
        {
            ScaledTo(questions, 0.7f);
            RaisedBy(valueSubmit, 250);
        }
        else
        {
            RaisedBy(valueSubmit, 200);
        }
    }
}
