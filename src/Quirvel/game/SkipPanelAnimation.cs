/*
 * Builds the skip panel's two-state animator: an empty looping Idle clip, and a half-second shake
 * that the trigger can start from any state and that returns to Idle at its end.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The skip panel's animator: its "NotEnoughHint" trigger shakes the price, then the panel rests.</summary>
internal static class SkipPanelAnimation
{
    public static Animator Attach(GameObject panel, Transform price)
    {
        // The shake swings 28, then 16 units either side of the position read here and ends on it,
        // so the price must be placed before this runs.
        var at = price.AnchoredPosition;
        var idle = new AnimationClip("Idle", 1f, loop: true);
        var shake = new AnimationClip("NotEnoughHint", 0.5f)
            .Position(price.GameObject.Name,
                (0f, at), (0.1f, at + new Vector2(-28, 0)), (0.2f, at + new Vector2(28, 0)),
                (0.3f, at + new Vector2(-16, 0)), (0.4f, at + new Vector2(16, 0)), (0.5f, at))
            .Colors(price.GameObject.Name, (0f, UiStyle.Gold), (0.15f, UiStyle.Accent), (0.5f, UiStyle.Gold));
        var animator = panel.AddComponent<Animator>();
        animator.AddState("Idle", idle);
        animator.AddState("NotEnoughHint", shake);
        animator.DefaultState = "Idle";
        animator.AddAnyStateTransition("NotEnoughHint").OnTrigger("NotEnoughHint");
        animator.AddTransition("NotEnoughHint", "Idle").AtEnd();
        return animator;
    }
}
