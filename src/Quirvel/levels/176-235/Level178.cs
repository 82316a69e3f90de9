using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A dead flower behind closed curtains. Both curtains opened, the sun's ray reaches a spot on the floor; the
/// mirror lying there throws it on to the flower, which comes alive.
/// </summary>
public sealed class Level178 : LevelScript
{
    public const float RaySeconds = 0.3f;
    public const float BloomSeconds = 2;

    public Transform content = null!;
    public Sprite OpenedCurtain = null!;
    public CollidableObject MirrorTarget = null!;
    public GameObject Mirror = null!;
    public GameObject RightCurtain = null!;
    public Image SunToMirrorRay = null!, MirrorToPlantRay = null!;
    public Image DeadFlower = null!, AliveFlower = null!;

    public int CurtainCount;
    public bool isLeveFinished;

    private bool _isSecondRay;

    protected override void OnCreate()
    {
        float r = ScreenRatio;
        ScaledTo(content, r < 1.5f ? 0.7f : r > 1.5f && r < 1.7f ? 0.8f : 1);
    }

    protected override void OnStart() => AliveFlower.Color = AliveFlower.Color.WithAlpha(0);

    public void OpenCurtain(Image Curtain)
    {
        if (Curtain.Sprite != OpenedCurtain)
        {
            Curtain.Sprite = OpenedCurtain;
            CurtainCount += 1;
            if (CurtainCount >= 2) SunRay();
        }
        if (Curtain.GameObject == RightCurtain)
        {
            var s = Curtain.Transform.LocalScale;
            Curtain.Transform.LocalScale = new Vector3(-1, s.Y, s.Z);
        }
    }

    private void SunRay() => SunToMirrorRay.FillTo(1, RaySeconds).SetEase(Ease.Linear).OnComplete(() =>
    {
        MirrorTarget.GameObject.SetActive(true);
        StartSequence(MirrorAlreadyThere());
    });

    // The spot takes part in contacts from the next fixed step on: a mirror laid there before the ray is seen then.
    private IEnumerator MirrorAlreadyThere()
    {
        yield return Wait.Seconds(World.Time.FixedDeltaTime * 2);
        var drag = Mirror.GetComponent<DraggableObject>();
        if (MirrorTarget.CollidedObject == Mirror && drag is not { isDragging: true }) SecondRay();
    }

    public void ReleaseMirror()
    {
        if (MirrorTarget.CollidedObject == Mirror && SunToMirrorRay.FillAmount == 1) SecondRay();
    }

    private void SecondRay()
    {
        if (_isSecondRay) return;
        _isSecondRay = true;
        var drag = Mirror.GetComponent<DraggableObject>();
        if (drag != null) drag.isDraggable = false;
        MirrorToPlantRay.FillTo(1, RaySeconds).SetEase(Ease.Linear).OnComplete(Bloom);
    }

    private void Bloom()
    {
        if (isLeveFinished) return;
        isLeveFinished = true;
        DeadFlower.FadeTo(0, BloomSeconds);
        AliveFlower.FadeTo(1, BloomSeconds).OnComplete(() => TickAndFinish(AliveFlower.GameObject));
    }
}
