using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The aunt's road crossing: traffic drives to the right without end, leaving past the right loop edge and coming
/// back past the left one; a tap sends the aunt across in 5 s, growing as she comes nearer; anything she touches on
/// the way (but what <see cref="IsHarmless"/> lets pass) stops every car and her, shows a cross and restarts the level
/// 0.6 s later. What makes the road safe belongs to each level. Levels derive from it, build their road with
/// <see cref="AuntRoadScene"/>, and call <c>base.OnStart()</c> where they start anything of their own.
/// A level ends on one verdict: after her arrival nothing crashes, and after a crash she never arrives.
/// </summary>
public abstract class AuntRoadCrossing : LevelScript
{
    public const float WalkSeconds = 5f;
    public const float GrownScale = 1.5f;
    public const float RestartSeconds = 0.6f;
    /// <summary>How far past the screen's edges the loop edges lie, so cars turn round unseen.</summary>
    public const float LoopBeyond = 250;
    public const float WideScreenLowering = 85;
    public const string CarName = "Car";

    public List<Rigidbody2D> trafficElements = new();
    public Transform rightCollider = null!, leftCollider = null!;
    public Transform? content;
    public GameObject tickArea = null!;
    public GameObject auntObj = null!;
    public GameObject auntTarget = null!;
    public CollidableObject rightCol = null!, aunt = null!;

    /// <summary>Reference pixels a second, to the right; the road's scale on this screen applies.</summary>
    public float trafficSpeed;

    /// <summary>The road is safe: the walk may start only once more.</summary>
    public bool isGreen;
    public bool isCrashed, isLevelFinished;

    /// <summary>A walk is under way; a tap meanwhile starts no second one.</summary>
    public bool isWalking;

    protected override void OnCreate()
    {
        if (content != null && IsWideScreen) LoweredBy(content, WideScreenLowering);
    }

    protected override void OnStart()
    {
        SetRestartPoint();
        DriveAll();
    }

    /// <summary>Traffic speed in this screen's pixels: the road is drawn at the play area's scale.</summary>
    protected Vector2 Drive => new(trafficSpeed * (content ?? Transform).LossyScale.X, 0);

    protected void DriveAll()
    {
        var v = Drive;
        for (int i = 0; i < trafficElements.Count; i++) trafficElements[i].Velocity = v;
    }

    protected void StopAll()
    {
        for (int i = 0; i < trafficElements.Count; i++) trafficElements[i].Velocity = Vector2.Zero;
    }

    public void SetRestartPoint()
    {
        float a = rightCollider.LocalRect.XMin * rightCollider.LossyScale.X;
        float y = rightCollider.Position.Y;
        rightCollider.Position = new Vector3(World.Screen.Width - a + LoopBeyond, y, 0);
        leftCollider.Position = new Vector3(a - LoopBeyond, y, 0);
    }

    public void AnimLoop()
    {
        var car = rightCol.CollidedObject;
        if (car == null) return;
        var p = car.Transform.Position;
        car.Transform.Position = new Vector3(leftCollider.Position.X, p.Y, 0);
    }

    /// <summary>What the aunt may touch on her way without harm.</summary>
    protected virtual bool IsHarmless(GameObject other) => false;

    /// <summary>Runs on every tap of the aunt, before the walk is judged.</summary>
    protected virtual void OnAuntTapped() { }

    public void MoveAuntToAcross()
    {
        var click = auntObj.GetComponent<ClickableObject>();
        if (isGreen && click != null) click.isClickable = false;
        OnAuntTapped();
        if (isLevelFinished || isCrashed || isWalking) return;
        isWalking = true;
        var t = auntObj.Transform;
        t.ScaleTo(GrownScale, WalkSeconds);
        t.MoveTo(auntTarget.Transform.Position, WalkSeconds).OnComplete(Arrive);
    }

    private void Arrive()
    {
        if (isLevelFinished || isCrashed) return;
        isLevelFinished = true;
        Success(tickArea);
    }

    public void CheckCrash()
    {
        var other = aunt.CollidedObject;
        if (other == null || isCrashed || isLevelFinished || IsHarmless(other)) return;
        isCrashed = true;
        // The level's own animations only: a panel opening meanwhile must not be left half open.
        var level = Transform;
        World.Tweens.KillAll(t => t is Component c && c.Transform.IsChildOf(level), complete: false);
        StopAll();
        StartSequence(Crash());
    }

    private IEnumerator Crash()
    {
        if (auntObj.GetComponent<ClickableObject>() is { } click) click.isClickable = false;
        Cross(tickArea);
        yield return Wait.Seconds(RestartSeconds);
        Hub.RestartLevel();
    }
}
