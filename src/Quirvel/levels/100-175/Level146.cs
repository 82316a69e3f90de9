using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A fish keeps jumping up the river and out through the gaps of its mouth. With a stone in every gap, the next
/// time round it stays in the pool and jumps in place, where the net can catch it.
/// </summary>
public sealed class Level146 : LevelScript
{
    public const string StoneName = "Tas";
    public const float JumpHeight = 50, JumpSeconds = 0.3f, FarScale = 0.6f;
    public const float CycleSeconds = 4f;

    public Transform Fish = null!;
    public CollidableObject Net = null!;
    public Transform A1 = null!, A2 = null!, A3 = null!, ALoop = null!;
    public Transform River = null!;
    public List<CollidableObject> StoneSnaps = new();
    public Sprite FilledNet = null!;
    public bool isWaterClosed, isLevelFinished;
    public TweenSequence? LoopJump;

    private TweenSequence? cycle;
    private Image fishImage = null!;
    private BoxCollider2D fishBox = null!;

    protected override void OnCreate()
    {
        if (IsWideScreen) RaisedBy(River, 100);
    }

    protected override void OnStart()
    {
        fishImage = Fish.GameObject.GetComponent<Image>()!;
        fishBox = Fish.GameObject.GetComponent<BoxCollider2D>()!;
        fishImage.Enabled = false;
        fishBox.Enabled = false;
        StartFishJump();
    }

    // One cycle, made once and looped: a second under water, then three jumps a second apart up the river, the fish
    // growing smaller as it goes. The check at each start is where a closed mouth takes effect.
    private void StartFishJump()
    {
        float h = JumpHeight * River.LossyScale.Y;
        cycle = World.Tweens.Sequence();
        // Endless, so it must go with the fish when the level goes.
        cycle.SetTarget(Fish);
        cycle.InsertCallback(0, BeginCycle);
        Jump(cycle, 1, A2, h);
        cycle.Insert(1, Fish.ScaleTo(new Vector3(-FarScale, FarScale, FarScale), CycleSeconds - 1));
        Jump(cycle, 2, A3, h);
        Jump(cycle, 3, ALoop, h);
        cycle.InsertCallback(CycleSeconds, static () => { });
        cycle.SetLoops(-1);
    }

    private void Jump(TweenSequence s, float at, Transform to, float h)
    {
        s.InsertCallback(at, ShowFish);
        s.Insert(at, Fish.JumpTo(to.Position, h, 1, JumpSeconds));
        s.InsertCallback(at + JumpSeconds, HideFish);
    }

    private void ShowFish() => fishImage.Enabled = true;

    private void HideFish() => fishImage.Enabled = false;

    private void BeginCycle()
    {
        if (isWaterClosed)
        {
            cycle?.Pause();
            StartLoopJump();
            return;
        }
        Fish.LocalScale = new Vector3(-1, 1, 1);
        Fish.Position = A1.Position;
    }

    private void StartLoopJump()
    {
        Fish.Position = ALoop.Position;
        Fish.LocalScale = new Vector3(-FarScale, FarScale, FarScale);
        fishBox.Enabled = true;
        LoopJump = World.Tweens.Sequence();
        LoopJump.SetTarget(Fish);
        LoopJump.InsertCallback(0, ShowFish);
        LoopJump.Insert(0, Fish.JumpTo(ALoop.Position, JumpHeight * River.LossyScale.Y, 1, JumpSeconds));
        LoopJump.InsertCallback(JumpSeconds, HideFish);
        LoopJump.SetLoops(-1);
    }

    public void SnapStones()
    {
        for (int i = 0; i < StoneSnaps.Count; i++)
        {
            var gap = StoneSnaps[i];
            var stone = gap.CollidedObject;
            // A stone already in a gap may still touch the next one until the contacts catch up.
            if (stone == null || stone.Name != StoneName || gap.Transform.ChildCount > 0 || InAGap(stone)) continue;
            stone.Transform.SetParent(gap.Transform, worldPositionStays: true);
            stone.Transform.Position = gap.Transform.Position;
            if (stone.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
            if (stone.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        }
        bool closed = true;
        for (int i = 0; i < StoneSnaps.Count; i++) closed &= StoneSnaps[i].Transform.ChildCount > 0;
        if (closed) isWaterClosed = true;
    }

    private bool InAGap(GameObject stone)
    {
        for (int i = 0; i < StoneSnaps.Count; i++)
            if (stone.Transform.Parent == StoneSnaps[i].Transform) return true;
        return false;
    }

    /// <summary>A stone or the net let go under a bar comes back, so it can still be taken.</summary>
    public void KeepInSight(GameObject item)
    {
        if (!InAGap(item)) KeepInPlayArea(item.Transform);
    }

    public void CatchFish()
    {
        if (Net.CollidedObject != Fish.GameObject || !isWaterClosed || isLevelFinished) return;
        isLevelFinished = true;
        LoopJump?.Kill();
        fishImage.Enabled = false;
        fishBox.Enabled = false;
        if (Net.GetComponent<Image>() is { } net) net.Sprite = FilledNet;
        if (Net.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        TickAndFinish(Net.GameObject);
    }
}
