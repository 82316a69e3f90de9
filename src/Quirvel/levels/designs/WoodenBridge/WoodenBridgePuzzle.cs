using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The wooden bridge of levels 196_2 and 228: planks dragged from a panel into slots over a gap. When the
/// last plank is placed, every plank without enough support falls and the level is lost; otherwise the man
/// walks from stop to stop and falls where a plank is missing. Where the two levels differ, a level says so
/// by overriding <see cref="WalksWhenPlaced"/>, <see cref="OnWalk"/>, <see cref="BridgeHoldsAtSecondStop"/>,
/// <see cref="OnLastStop"/> and the hint picture. Templates are built with <see cref="WoodenBridgeScene"/>.
/// <para>
/// One verdict: a loss that has begun keeps a later win from counting and the other way round.
/// </para>
/// </summary>
public abstract class WoodenBridgePuzzle : LevelScript
{
    public GameObject shakeWoodParent = null!;
    public GameObject woodControlPanel = null!;
    public Color onWoodDragColor = Color.White;
    public Color woodDefColor = Color.White;
    public List<GameObject> draggableWoods = new();
    public List<Vector3> woodsInitPositions = new();
    public GameObject failArea = null!;
    public List<GameObject> allSnapTargets = new();
    public Animator maleAnimator = null!;
    public Animator femaleAnimator = null!;
    public GameObject male = null!;
    public Level196_Wood[] levelFinishWoods = [];
    public List<GameObject> maleMovementTargets = new();
    public List<Level196_Wood> fallWoodsCheckList = new();
    public Transform? content;
    public GameObject hintImage = null!;
    public GameObject love = null!;

    /// <summary>The picture inside <see cref="content"/>, which a wide screen shrinks and lowers under the question.</summary>
    public Transform? scene;

    public const float SceneY = -40, WideSceneScale = 0.7f, WideSceneY = -85;

    public int targetIndex;
    public bool isMaleCanTryToMove;
    public bool isAllWoodSnappedRight;
    public int draggableWoodCount;
    public Vector3 selectedWoodPos;
    public Vector3 selectedWoodScale;
    public bool isLevelFailed;
    public bool isLevelSucessed;

    /// <summary>A loss is on its way: a plank or the man is falling, or the bridge is giving way.</summary>
    protected bool LossUnderWay { get; private set; }

    protected override void OnStart()
    {
        if (content == null) World.Log.Warning("THERE IS NO CONTENT ATTACHED ");
        else if (IsWideScreen) content.SetTop(-160);
        if (scene != null && content != null && IsWideScreen)
        {
            // Where the play area's middle is, whatever the content's raised top did to its own.
            ScaledTo(scene, WideSceneScale);
            var middle = content.InverseTransformPoint(Transform.Position);
            scene.LocalPosition = new Vector3(0, middle.Y + WideSceneY, 0);
        }

        foreach (var slot in allSnapTargets)
            if (slot.GetComponent<Image>() is { } image) image.Enabled = false;
        // One start position per plank, however many the template listed.
        woodsInitPositions.Clear();
        foreach (var wood in draggableWoods) woodsInitPositions.Add(wood.Transform.Position);
        draggableWoodCount = draggableWoods.Count;
    }

    // ---- planks --------------------------------------------------------------------------

    public void WoodOnPointerDown(GameObject wood)
    {
        int i = draggableWoods.IndexOf(wood);
        SetPanelDraggable(wood);
        if (i >= 0) selectedWoodPos = woodsInitPositions[i];
        selectedWoodScale = wood.Transform.LocalScale;
    }

    public void WoodPartBeginDrag(GameObject wood)
    {
        wood.Transform.SetAsLastSibling();
        if (wood.GetComponent<Image>() is { } image) image.Color = onWoodDragColor;
        wood.Transform.ScaleTo(selectedWoodScale * 1.2f, 0.25f).SetEase(Ease.OutBack);
        if (draggableWoodCount != 1) maleAnimator.SetTrigger("maleLookDown");
    }

    public void WoodOnPointerUp(GameObject wood)
    {
        var target = wood.GetComponent<CollidableObject>()?.CollidedObject;
        if (target == null || target.Name == "Activated" || !target.Name.Contains(wood.Name, StringComparison.Ordinal)
            || target.Transform.Parent == wood.Transform.Parent)
        {
            World.Tweens.Kill(wood.Transform);
            wood.Transform.Position = selectedWoodPos;
            wood.Transform.LocalScale = selectedWoodScale;
            if (wood.GetComponent<Image>() is { } image) image.Color = woodDefColor;
            SetPanelDraggable(null);
            return;
        }

        target.Name = "Activated";
        wood.SetActive(false);
        if (target.GetComponent<Image>() is { } shown) shown.Enabled = true;
        SetPanelDraggable(null);
        draggableWoodCount--;
        if (draggableWoodCount == 0) OnAllWoodsPlaced();
    }

    /// <summary>Only <paramref name="only"/> of the panel's planks can be dragged, or all of them.</summary>
    private void SetPanelDraggable(GameObject? only)
    {
        if (_planksLocked) return;
        foreach (var child in woodControlPanel.Transform.Children)
            if (child.GameObject.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = only == null || child.GameObject == only;
    }

    private void OnAllWoodsPlaced()
    {
        foreach (var slot in allSnapTargets) slot.GetComponent<Level196_Wood>()?.OnAllWoodsSnapped();
        isMaleCanTryToMove = true;
        foreach (var slot in allSnapTargets)
            if (slot.Name == "Activated" && slot.GetComponent<Level196_Wood>() is { willWoodFall: true }) isMaleCanTryToMove = false;
        if (!isMaleCanTryToMove) LossUnderWay = true;

        if (isMaleCanTryToMove && WalksWhenPlaced)
        {
            World.Log.Info("ACTION TIME");
            MaleMoveToTarget();
        }
        else
        {
            World.Log.Info("NOPE...");
        }
    }

    /// <summary>Whether the man sets off when every plank is placed and none falls.</summary>
    protected virtual bool WalksWhenPlaced => true;

    // ---- the walk ------------------------------------------------------------------------

    private void MaleMoveToTarget()
    {
        maleAnimator.SetTrigger("maleWalk");
        OnWalk();
        var stop = maleMovementTargets[targetIndex];
        male.Transform.MoveTo(stop.Transform.Position, 1f).SetEase(Ease.Linear).OnComplete(OnArrived);
    }

    /// <summary>Each step of the walk, before the man moves.</summary>
    protected virtual void OnWalk() { }

    private void OnArrived()
    {
        if (targetIndex == maleMovementTargets.Count - 1)
        {
            OnLastStop();
            return;
        }
        var slot = fallWoodsCheckList[targetIndex];
        if (!slot.HasPlank)
        {
            World.Log.Info("MALE FALLING...!");
            MaleFallAnim();
            return;
        }
        World.Log.Info("DEWAMKE...");
        targetIndex++;
        isAllWoodSnappedRight = true;
        foreach (var w in levelFinishWoods)
            if (!w.HasPlank) isAllWoodSnappedRight = false;
        if (targetIndex != 2 || BridgeHoldsAtSecondStop) MaleMoveToTarget();
        else BridgeGivesWay();
    }

    /// <summary>Whether the bridge carries the man on from his second stop.</summary>
    protected virtual bool BridgeHoldsAtSecondStop => isAllWoodSnappedRight;

    /// <summary>The man has crossed.</summary>
    protected virtual void OnLastStop() { }

    private void BridgeGivesWay()
    {
        LossUnderWay = true;
        maleAnimator.Speed = 0;
        World.Log.Info("SHAKE ANIM & FALLED...!");
        shakeWoodParent.Transform.ShakePosition(1f, 2f, 5, 45, fadeOut: true).OnComplete(() =>
        {
            foreach (var slot in allSnapTargets) slot.GetComponent<Level196_Wood>()?.WoodFallAnim();
            MaleFallAnim();
        });
    }

    public void MaleFallAnim()
    {
        LossUnderWay = true;
        maleAnimator.Speed = 1;
        maleAnimator.SetTrigger("maleFall");
        femaleAnimator.SetTrigger("femaleSurprised");
        male.Transform.LocalMoveYTo(Transform.LocalPosition.Y - 2000, 3f);
        Invoke(nameof(LevelFail), 2f);
    }

    // ---- verdicts ------------------------------------------------------------------------

    /// <summary>A win under way (the man's jump, say): no loss may count from now on.</summary>
    protected virtual bool IsWinning => isLevelSucessed;

    public void LevelFail()
    {
        if (isLevelFailed || IsWinning) return;
        isLevelFailed = true;
        Hub.NormalLevelFail(failArea);
    }

    /// <summary>The man hides, the heart shows with the tick, once and never after a loss began.</summary>
    protected void WinWithLove(bool hideCouple)
    {
        if (isLevelSucessed || isLevelFailed) return;
        isLevelSucessed = true;
        if (hideCouple)
        {
            love.SetActive(true);
            maleAnimator.GameObject.SetActive(false);
            femaleAnimator.GameObject.SetActive(false);
        }
        Hub.NormalLevelSuccess(love);
    }

    /// <summary>Whether this level is the one on screen: a plank's fall fails only the level it belongs to.</summary>
    internal static bool IsLive(WoodenBridgePuzzle? level) =>
        level.Exists() && GameController.Instance?.CurrentLevelObject == level!.GameObject;

    /// <summary>No plank can be dragged any more.</summary>
    private bool _planksLocked;

    protected void LockPlanks()
    {
        _planksLocked = true;
        foreach (var child in woodControlPanel.Transform.Children)
            if (child.GameObject.GetComponent<DraggableObject>() is { } drag)
            {
                drag.isDraggable = false;
                drag.HasTarget = false;
            }
    }

    // ---- the hint picture ----------------------------------------------------------------

    public abstract void ShowHintImage();

    public abstract void CloseHintImage();
}
