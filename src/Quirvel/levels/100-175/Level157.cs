/*
 * Tells a tap on the watch-video button from a drag by whether it moved since the press, and on
 * release checks whether it touches the crying child.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The level's own watch-video button hides a toy: dragged to the crying child it hushes him; a tap asks for a video.</summary>
public sealed class Level157 : LevelScript
{
    public GameObject watchVideoButton = null!;
    public CollidableObject Toy = null!;
    public GameObject CryingChild = null!, NormalChild = null!;

    public Vector3 pointerDownPos, pointerUpPos;
    private bool isLevelFinished;

    public void ButtonOnPointerDown() => pointerDownPos = watchVideoButton.Transform.LocalPosition;

    public void ButtonOnPointerUp() => pointerUpPos = watchVideoButton.Transform.LocalPosition;

    public void ButtonOnClick()
    {
        // Read again here, so the test does not depend on the pointer-up handler having run first.
        pointerUpPos = watchVideoButton.Transform.LocalPosition;
        if (Vector3.Distance(pointerDownPos, pointerUpPos) < float.Epsilon) WatchVideo();
    }

    public void WatchVideo() => Hub.WatchVideoAndGiveHint();

    public void IsToyInGirl()
    {
        if (isLevelFinished || Toy.CollidedObject != CryingChild) return;
        isLevelFinished = true;
        CryingChild.SetActive(false);
        NormalChild.SetActive(true);
        // Toy is the contact on the button itself, so the whole button goes, not just the teddy.
        Toy.GameObject.SetActive(false);
        TickAndFinish(NormalChild);
    }
}
