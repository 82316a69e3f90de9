/*
 * Builds one clip with position, rotation and alpha tracks for each child of the confetti object,
 * keyed by the child's name, then adds the event component and the animator that play it and tell
 * the hub when it ends.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The success confetti: the pieces drift down, turn and fade, and the end of the fall hides them.</summary>
internal static class ConfettiAnimation
{
    public const float Length = 2.4f;

    public static void Attach(GameObject confetti, GameController hub)
    {
        var fall = new AnimationClip("Fall", Length);
        int i = 0;
        foreach (var piece in confetti.Transform.Children)
        {
            var at = piece.AnchoredPosition;
            // Pieces 0, 1, 2 and 3 drop 820, 910, 1000 and 820, and drift 30, -45, 60 and -75.
            float drop = 820 + (i % 3) * 90;
            float drift = (i % 2 == 0 ? 1 : -1) * (30 + (i % 4) * 15);
            string name = piece.GameObject.Name;
            fall.Position(name, (0f, at), (Length, at + new Vector2(drift, -drop)))
                .Rotation(name, (0f, 0f), (Length, (i % 2 == 0 ? 1 : -1) * 220f))
                .Alpha(name, (0f, 1f), (Length * 0.65f, 1f), (Length, 0f));
            i++;
        }
        fall.Event(Length, nameof(AnimationEventManager.OnAnimationEventCall));

        var events = confetti.AddComponent<AnimationEventManager>();
        events.OnAnimationEvent.Add(hub, static h => h.OnConfettiCompleted());
        var animator = confetti.AddComponent<Animator>();
        animator.AddState("Fall", fall);
    }
}
