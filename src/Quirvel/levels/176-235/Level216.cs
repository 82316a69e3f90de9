using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Are you rich? The offer's buttons lead nowhere; a tooth pulled out shows the golden one behind it.</summary>
public sealed class Level216 : LevelScript
{
    /// <summary>How far the tooth must come from where its drag began before it counts as pulled.</summary>
    public const float PullDistance = 3;

    public GameObject Guy = null!;
    public GameObject goldenTheeth = null!;
    public Button noButton = null!, yesButton = null!;
    private Vector2 TeethTransform;

    public void GetTeethInitialPosition(Transform Teeth) => TeethTransform = new Vector2(Teeth.Position.X, Teeth.Position.Y);

    public void PullTeeth(GameObject Teeth)
    {
        if (Vector3.Distance(new Vector3(TeethTransform, 0), Teeth.Transform.Position) <= PullDistance) return;
        noButton.Interactable = false;
        yesButton.Interactable = false;
        goldenTheeth.GetComponent<DraggableObject>()!.isClickable = true;
    }

    public void WatchVideo()
    {
        Hub.WatchVideoAndGiveHint();
        yesButton.Interactable = false;
    }

    public void GoldenTheethOnClick()
    {
        goldenTheeth.GetComponent<DraggableObject>()!.isClickable = false;
        Success(Guy);
    }
}
