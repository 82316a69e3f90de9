/*
 * Decides where a penalty kick goes and what comes of it. OnUpdate turns held arrows into the aim
 * CD; a button's click then calls KickTheBall, which may replace the button's target, and
 * BallTween flies the ball and ends in Scored or Missed. TapKeeper runs beside this and sets
 * KeeperDown, which both the choice of target and the scoring test read.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A penalty past a keeper who saves every single kick: two arrows held at once aim for a corner, or eleven
/// taps floor the keeper and leave the middle open. One kick per load.
/// </summary>
public sealed class Level152 : LevelScript
{
    public enum CornerDirection { Block = 0, Left = 1, Right = 2 }

    public Transform LeftCorner = null!, Mid = null!, RightCorner = null!, KeeperBlock = null!;
    public Transform Ball = null!, Keeper = null!;
    public GameObject ActiveKeeper = null!, FallenKeeper = null!;
    public HoldTouch LeftButton = null!, MidButton = null!, RightButton = null!;
    public bool isLevelNeedsKeeperDown;

    public bool KeeperDown;
    public int KeeperHitCount;
    public CornerDirection CD;

    protected override void OnUpdate()
    {
        if (isLevelNeedsKeeperDown) return;
        bool left = LeftButton.isTouched, mid = MidButton.isTouched, right = RightButton.isTouched;
        // Needs the middle and exactly one side. Other combinations leave CD as it was, so the aim
        // outlasts the release of the arrows.
        if (left && mid && !right) CD = CornerDirection.Left;
        else if (right && mid && !left) CD = CornerDirection.Right;
    }

    public void TapKeeper()
    {
        KeeperHitCount += 1;
        // Ten taps return here; the eleventh knocks the keeper down.
        if (KeeperHitCount <= 10) return;
        KeeperDown = true;
        ActiveKeeper.SetActive(false);
        FallenKeeper.SetActive(true);
    }

    public void KickTheBall(Transform Target)
    {
        // A corner aim overrides whichever button was clicked, and the keeper's state then no
        // longer matters.
        if (CD == CornerDirection.Right) Target = RightCorner;
        else if (CD == CornerDirection.Left) Target = LeftCorner;
        if (Target == KeeperBlock && KeeperDown) Target = Mid;
        BallTween(Target);
    }

    public void BallTween(Transform Target)
    {
        // Switching the buttons off keeps a second click from starting another flight over this
        // one.
        foreach (var b in new[] { LeftButton, MidButton, RightButton })
            if (b.GetComponent<Button>() is { } button) button.Interactable = false;

        var at = Target.Position;
        var flight = new Vector3(at.X, at.Y, 0);
        if (Target == KeeperBlock)
        {
            Ball.ScaleTo(0.9f, 0.7f).SetEase(Ease.Linear);
            Ball.MoveTo(flight, 0.7f).SetEase(Ease.OutBack).OnComplete(Missed);
            return;
        }
        // Settled at the moment of the kick, so flooring the keeper while the ball is in the air
        // does not turn a miss into a goal.
        bool scores = Target == LeftCorner || Target == RightCorner || (Target == Mid && KeeperDown);
        Ball.ScaleTo(0.5f, 0.7f).SetEase(Ease.Linear);
        Ball.MoveTo(flight, 0.7f).SetEase(Ease.OutBack).OnComplete(() =>
            Ball.MoveYTo(Keeper.Position.Y, 0.3f).SetEase(Ease.OutBounce).OnComplete(scores ? Scored : Missed));
    }

    private void Scored() => TickAndFinish(Ball.GameObject);

    private void Missed()
    {
        Cross(Ball.GameObject);
        Invoke(nameof(DelayedRestart), 0.5f);
    }

    public void DelayedRestart() => Hub.RestartLevel();
}
