using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Pimples come back three at a time however many are popped. The cure is the cream waiting just past the
/// screen's right edge: pinched smaller, the scene brings it in, and the cream dropped on the face wins.
/// </summary>
public sealed class Level179 : LevelScript
{
    public const float GrowSeconds = 0.3f;
    public const float FinishDelay = 2;
    public const int GroupSize = 3;
    /// <summary>How far a pinch may shrink the scene below its own size, which brings the cream in.</summary>
    public const float ZoomOut = 0.6f;

    public GameObject face = null!;
    public Transform content = null!;
    public Image creamedFace = null!;
    public Transform cream = null!;
    public List<GameObject> Pimples = new();
    public Sprite unPoppedPimple = null!, poppedPimple = null!;
    public float offSet;
    public int pimpleCount = GroupSize;

    private readonly List<GameObject> _copy = new();

    protected override void OnCreate()
    {
        float r = ScreenRatio;
        float scale = 1;
        if (r < 1.5f) scale = 0.7f;
        else if (r > 1.5f && r < 1.78f) scale = 0.8f;
        else if (r >= 1.78f && r < 2.0f) offSet = -25;
        else if (r != 2.0f) offSet = 20;
        ScaledTo(content, scale);
        var pinch = content.GameObject.GetComponent<DynamicPinchableObject>();
        if (pinch == null) return;
        pinch.zoomOutMax = scale;
        pinch.zoomOutMin = scale * ZoomOut;
    }

    protected override void OnStart()
    {
        var p = cream.Position;
        float halfWidth = cream.Width * cream.LossyScale.X / 2;
        cream.Position = new Vector3(World.Screen.Width + halfWidth + offSet, p.Y, p.Z);
        GrowNextPimpleGroup();
    }

    public void GrowNextPimpleGroup()
    {
        pimpleCount = GroupSize;
        _copy.Clear();
        _copy.AddRange(Pimples);
        for (int i = 0; i < GroupSize && _copy.Count > 0; i++)
        {
            int at = World.Random.Range(0, _copy.Count);
            var pimple = _copy[at];
            _copy.RemoveAt(at);
            pimple.GetComponent<Image>()!.Sprite = unPoppedPimple;
            pimple.GetComponent<Button>()!.Interactable = true;
            pimple.Transform.ScaleTo(pimple.Transform.Parent!.LocalScale, GrowSeconds).SetEase(Ease.OutBack);
        }
    }

    public void PopPimple()
    {
        if (World.Input.TouchCount > 1) return;
        var pimple = SelectedObject;
        if (pimple == null || !Pimples.Contains(pimple)) return;
        pimple.GetComponent<Button>()!.Interactable = false;
        pimple.GetComponent<Image>()!.Sprite = poppedPimple;
        pimpleCount -= 1;
        if (pimpleCount > 0) return;
        foreach (var p in Pimples) p.Transform.ScaleTo(Vector3.Zero, GrowSeconds).SetEase(Ease.InBack);
        Invoke(nameof(GrowNextPimpleGroup), GrowSeconds);
    }

    public void PutCream()
    {
        if (cream.GameObject.GetComponent<CollidableObject>()?.CollidedObject != face) return;
        var drag = cream.GameObject.GetComponent<DraggableObject>();
        if (drag == null || drag.IsDestroyed) return;
        // Gone at the end of this frame, after its own drop has run; locked meanwhile.
        drag.isDraggable = false;
        drag.HasTarget = false;
        World.Destroy(drag);
        creamedFace.FadeTo(1, 0.5f).OnComplete(() =>
        {
            cream.GameObject.GetComponent<Image>()?.FadeTo(0, 0.3f);
            creamedFace.FadeTo(0, 0.5f).OnComplete(() =>
            {
                foreach (var child in face.Transform.Children)
                    if (child.GameObject != creamedFace.GameObject) child.ScaleTo(Vector3.Zero, 1);
            });
        });
        Invoke(nameof(FinishLevel), FinishDelay);
    }

    public void FinishLevel() => TickAndFinish(face);
}
