using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The aimed shot: an arrow swings over the ball and the shoot button throws the ball the way it points. A shot
/// stops the arrow, sends the net behind the ball and, half a second later, in front of it (so the ball drops
/// through it), and plays the ball's clip. A level derives from it and says which shot scores
/// (<see cref="Scores"/>); every other shot that leans left or right misses: the fail sound, a cross on
/// <see cref="tickArea"/> after 1 s and a restart 0.5 s later. An exactly upright arrow off the scoring area
/// does nothing. Only the first shot counts; build the scene with <see cref="ShooterArrowScene"/>.
/// </summary>
public abstract class ShooterArrowShot : LevelScript
{
    public const float NetFrontSeconds = 0.5f, VerdictSeconds = 1f, AfterVerdictSeconds = 0.5f;

    public GameObject net = null!;
    public AudioClip? failSound;
    public GameObject arrow = null!;
    public GameObject tickArea = null!;
    public Shooter thisShooter = null!;
    public float arrowRotateAmount;

    /// <summary>A shot has been taken; a second press while it plays would judge it again.</summary>
    public bool isShot;

    /// <summary>The level is won or its miss has shown its cross: nothing else may judge it.</summary>
    public bool isLevelOver;

    private CollidableObject arrowContact = null!;

    /// <summary>The animator whose triggers "CorrectShot", "LeftShot" and "RightShot" play the shots.</summary>
    protected abstract Animator BallAnimator { get; }

    /// <summary>Whether a shot with the arrow on <paramref name="touched"/> scores.</summary>
    protected abstract bool Scores(GameObject touched);

    /// <summary>Runs first on every press, before the shot is judged.</summary>
    protected virtual void OnShootPressed() { }

    protected override void OnStart() =>
        arrowContact = arrow.GetComponent<CollidableObject>()
            ?? throw new InvalidOperationException($"Level {Name}'s arrow needs a CollidableObject; add one in the template.");

    protected override void OnUpdate() => arrowRotateAmount = thisShooter.rotateAmount;

    public void ShootButtonOnPressed()
    {
        if (isShot || isLevelOver) return;
        OnShootPressed();
        var c = arrowContact.CollidedObject;
        if (c != null && Scores(c)) Shoot("CorrectShot", LevelFinished());
        else if (arrowRotateAmount > 0) Shoot("LeftShot", LevelFail());
        else if (arrowRotateAmount < 0) Shoot("RightShot", LevelFail());
    }

    private void Shoot(string trigger, IEnumerator verdict)
    {
        isShot = true;
        thisShooter.isArrowRotatable = false;
        StartSequence(SetSiblingOfNet());
        BallAnimator.SetTrigger(trigger);
        StartSequence(verdict);
    }

    private IEnumerator SetSiblingOfNet()
    {
        net.Transform.SetSiblingIndex(3);
        yield return Wait.Seconds(NetFrontSeconds);
        net.Transform.SetSiblingIndex(4);
    }

    private IEnumerator LevelFinished()
    {
        yield return Wait.Seconds(VerdictSeconds);
        if (isLevelOver) yield break;
        isLevelOver = true;
        Hub.ShowCorrectionAlert(tickArea, true);
        yield return Wait.Seconds(AfterVerdictSeconds);
        Finish();
    }

    private IEnumerator LevelFail()
    {
        Hub.PlaySoundEffect(failSound);
        yield return Wait.Seconds(VerdictSeconds);
        // A win by other means while the ball flew stands.
        if (isLevelOver) yield break;
        isLevelOver = true;
        CrossAndRestart(tickArea, AfterVerdictSeconds);
    }

    /// <summary>For a level's own win: the first verdict stands, and a shot in flight no longer lands.</summary>
    protected bool TakeVerdict()
    {
        if (isLevelOver) return false;
        isLevelOver = true;
        isShot = true;
        thisShooter.isArrowRotatable = false;
        return true;
    }
}
