using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The key a rewarded video pays: it pops up in the middle of the screen, flies down into the hint button
/// and fades there, and the end of the flight hides it again.
/// </summary>
internal static class RewardKeyAnimation
{
    public const float Length = 1.5f;

    /// <param name="hintButtonAt">Where the hint button sits, in the key's parent's coordinates.</param>
    public static void Attach(GameObject key, GameController hub, Vector2 hintButtonAt)
    {
        var at = key.Transform.AnchoredPosition;
        var clip = new AnimationClip("Reward", Length)
            .Scale("", (0f, new Vector3(0, 0, 1)), (0.3f, new Vector3(1.25f, 1.25f, 1)), (0.45f, Vector3.One),
                (0.85f, Vector3.One), (Length, new Vector3(0.35f, 0.35f, 1)))
            .Position("", (0f, at), (0.85f, at), (Length, hintButtonAt))
            .Alpha("", (0f, 1f), (1.3f, 1f), (Length, 0f));
        clip.Event(Length, nameof(AnimationEventManager.OnAnimationEventCall));

        var events = key.AddComponent<AnimationEventManager>();
        events.OnAnimationEvent.Add(hub, static h => h.RewardKeyAnimOnComplete());
        // Enabling the key enters the state from its start: every reward plays the whole flight.
        var animator = key.AddComponent<Animator>();
        animator.AddState("Reward", clip);
        animator.DefaultState = "Reward";
    }
}
