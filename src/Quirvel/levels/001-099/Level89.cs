using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The hammer is too heavy for one or two fingers: it moves only while three or more touch the screen.</summary>
public sealed class Level89 : LevelScript
{
    public const float LiftDistance = 100;

    public DraggableObject Hammer = null!;

    private bool isWorthy;
    private bool isLevelFinished;
    private Vector2 InitialPos;

    protected override void OnStart()
    {
        var at = Hammer.Transform.Position;
        InitialPos = new Vector2(at.X, at.Y);
    }

    protected override void OnUpdate()
    {
        isWorthy = World.Input.TouchCount > 2;
        Hammer.isDraggable = isWorthy;
    }

    public void IsUp()
    {
        var at = Hammer.Transform.Position;
        if (isLevelFinished || Vector2.Distance(new Vector2(at.X, at.Y), InitialPos) <= LiftDistance) return;
        isLevelFinished = true;
        TickAndFinish(Hammer.GameObject);
    }
}
