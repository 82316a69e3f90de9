using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Lamps hang in a row and two of the first three go dark at random, again and again; the others never do. Lit lamps
/// can be taken down: one carried off the screen puts the light out for good.
/// </summary>
public sealed class Level145 : LevelScript
{
    public const float VanishSeconds = 1f;

    public Transform rightCollider = null!, leftCollider = null!;
    public GameObject tickArea = null!;
    public Image[] lamps = [];
    public Sprite off = null!, on = null!, bum = null!;

    private bool isLevelFinished;

    protected override void OnStart()
    {
        float y = rightCollider.Position.Y;
        leftCollider.Position = new Vector3(0, y, 0);
        rightCollider.Position = new Vector3(World.Screen.Width, y, 0);
    }

    public void OpenRandomLamp()
    {
        int a = World.Random.Range(0, 3);
        int b = World.Random.Range(0, 3);
        while (b == a) b = World.Random.Range(0, 3);
        Lamps.Flicker(lamps, off, on, bum, a, b);
        for (int i = 0; i < lamps.Length; i++)
            if (lamps[i].GetComponent<DraggableObject>() is { } drag) drag.isDraggable = lamps[i].Sprite == on;
    }

    public void LampPointerUp(CollidableObject lamp)
    {
        var go = lamp.GameObject;
        if (!Hub.IsObjectOutOfScreen(go))
        {
            // Under a bar it could not be seen or taken again.
            KeepInPlayArea(go.Transform);
            return;
        }
        if (isLevelFinished) return;
        isLevelFinished = true;
        if (go.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        go.Transform.ScaleTo(0f, VanishSeconds).OnComplete(() => TickAndFinish(tickArea));
    }
}
