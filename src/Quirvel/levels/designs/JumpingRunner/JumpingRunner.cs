using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A boy who stays in place while the road with its obstacles scrolls under him. The first jump starts the
/// run; an obstacle ends it with a cross and a restart, the finish with a tick. The first verdict stands: after
/// a crash the road stands still and the finish counts no more, and after the finish no obstacle fails.
/// A level built on it calls <see cref="DriveRoad"/> from its own frame rule.
/// </summary>
public abstract class JumpingRunner : LevelScript
{
    public Button jumpButton = null!;
    public AudioClip? jumpSound;
    public Animator boyParentAnimator = null!;
    public GameObject tickArea = null!, failArea = null!;
    public Rigidbody2D road = null!;
    public GameObject finish = null!;
    public CollidableObject boy = null!;

    /// <summary>World units a second; positive moves the road left, so the boy runs right.</summary>
    public float roadSpeed;

    public bool isGameStarted, isReachToFinish;
    // Set by the crash: the run is over, and nothing more is judged.
    private bool isFailed;

    protected void DriveRoad()
    {
        if (!isGameStarted) return;
        road.Velocity = isReachToFinish || isFailed ? Vector2.Zero : new Vector2(-roadSpeed, 0);
    }

    public void BoyJump()
    {
        isGameStarted = true;
        boyParentAnimator.SetTrigger("Jump");
        // Through the hub, so that the jump is silent while the player has sound off.
        Hub.PlaySoundEffect(jumpSound);
    }

    public void BoyOnCollisionEnter()
    {
        if (isFailed || isReachToFinish) return;
        isFailed = true;
        road.Velocity = Vector2.Zero;
        StartSequence(LevelFail());
    }

    private IEnumerator LevelFail()
    {
        jumpButton.Interactable = false;
        Cross(failArea);
        yield return Wait.Seconds(0.5f);
        Hub.RestartLevel();
    }

    public virtual void OnReachToFinish()
    {
        if (isReachToFinish || isFailed || boy.CollidedObject != finish) return;
        isReachToFinish = true;
        jumpButton.Interactable = false;
        TickAndFinish(tickArea);
    }
}
