using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A cow walks toward the sown soil; dragged back the other way in time, it turns and another cow gets to the hay.</summary>
public sealed class Level75 : LevelScript
{
    public AudioClip? cowSound;
    public Transform Cow = null!, Cow2 = null!, CowTarget2 = null!, CowTarget3 = null!;
    public CollidableObject CowTarget1 = null!;
    public Sprite CowEating = null!;
    public float speed = 100;
    /// <summary>How long the cow stands before it sets off.</summary>
    public float startDelay = 0.5f;
    public bool CowAutoPilot, isLevelFinished;
    public float BeforeDragX, AfterDragX;

    // The turn is the win's first step: once taken it is not taken again, and not after the cow reached the soil.
    private bool isCowTurned;

    protected override void OnStart() => Invoke(nameof(MoveCow), startDelay);

    public void MoveCow() => CowAutoPilot = true;

    protected override void OnUpdate()
    {
        if (isLevelFinished) return;
        if (CowAutoPilot)
        {
            var p = Cow.Position;
            Cow.Position = new Vector3(p.X - World.Time.DeltaTime * speed, p.Y, 0);
        }
        if (isCowTurned || CowTarget1.CollidedObject != Cow.GameObject) return;
        CowAutoPilot = false;
        isLevelFinished = true;
        Cow.MoveXTo(Cow.Position.X + 15, 0.3f);
        StartSequence(DelayedRestart());
    }

    private IEnumerator DelayedRestart()
    {
        Cross(Cow.GameObject);
        yield return Wait.Seconds(0.6f);
        Hub.RestartLevel();
    }

    public void OnDragBegin() => BeforeDragX = Cow.Position.X;

    public void OnDragEnd() => AfterDragX = Cow.Position.X;

    public void HasCowInterupted()
    {
        if (AfterDragX - BeforeDragX <= 0 || isCowTurned || isLevelFinished) return;
        isCowTurned = true;
        CowAutoPilot = false;
        Cow.LocalScale = new Vector3(-1, 1, 1);
        Cow.MoveTo(CowTarget2.Position, 1f).OnComplete(CowReturn);
    }

    private void CowReturn()
    {
        Cow2.MoveTo(CowTarget3.Position, 1f).OnComplete(() =>
        {
            Hub.PlaySoundEffect(cowSound);
            isLevelFinished = true;
            var image = Cow2.GameObject.GetComponent<Image>();
            if (image != null) image.Sprite = CowEating;
            TickAndFinish(CowTarget3.GameObject);
        });
    }
}
