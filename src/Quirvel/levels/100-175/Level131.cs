using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The question asks for 9 bananas where the bowl holds 6: turned upside down, its 9 is a 6.</summary>
public sealed class Level131 : LevelScript
{
    public Transform bowl = null!;
    public GameObject tickArea = null!;
    public GameObject?[] languages = new GameObject?[12];

    // The first turn makes it a 6 and wins; another would make it a 9 again.
    private bool isLevelFinished;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        if (IsWideScreen) ScaledTo(bowl, 0.8f);
    }

    protected override void OnStart() => ShowLanguageObject(languages);

    public void RotateClickedObj(GameObject obj)
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        float z = obj.Transform.EulerAngles.Z;
        obj.Transform.RotateTo(new Vector3(0, 0, z + 180), 1).OnComplete(() => TickAndFinish(tickArea));
    }
}
