using System.Collections;
using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// A pan balance with numbered weights: level when both pans weigh the same, an empty balance included.
/// With <see cref="Level94"/> the pans carry 2 against 1 of their own and the question's word is the weight.
/// </summary>
public sealed class Level69 : LevelScript
{
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public CollidableObject[] Fruits = [];
    public GameObject[] Slots = [];
    public Transform BalanceRod = null!, LeftSector = null!, RightSector = null!;
    public GameObject TickArea = null!;
    public int LeftWeight, RightWeight;
    public bool Level94;

    private bool isLevelFinished;

    protected override void OnStart()
    {
        Invoke(nameof(PutWeight), 0.1f);
        if (Level94) SetQuestion();
    }

    public void SetQuestion()
    {
        GameObject?[] questions = [EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT];
        foreach (var q in questions) q?.SetActive(false);
        ShowLanguageObject(questions);
        var shown = GameObject.GetComponentInChildren<CollidableObject>();
        // Without a question in the player's language there is no word to weigh, and a hidden one may not stand in.
        if (shown == null) Fruits = Fruits.Length > 0 ? Fruits[1..] : [];
        else if (Fruits.Length == 0) Fruits = [shown];
        else Fruits[0] = shown;
    }

    public void PutWeight() => StartSequence(PutWeightWithDelay());

    public IEnumerator PutWeightWithDelay()
    {
        LeftWeight = RightWeight = 0;
        if (Level94)
        {
            RightWeight = 1;
            LeftWeight = 2;
        }
        foreach (var fruit in Fruits)
        {
            var on = LiesOn(fruit);
            if (on != null && (on.Name.Contains("Right", StringComparison.Ordinal) || on.Name.Contains("Left", StringComparison.Ordinal)))
            {
                fruit.Transform.SetParent(on.Transform, worldPositionStays: true);
                fruit.Transform.LocalMoveYTo(0, 0);
            }
            else
            {
                fruit.Transform.SetParent(Transform, worldPositionStays: true);
            }
            var pan = fruit.Transform.Parent!.GameObject.Name;
            if (pan == "Right Slot") RightWeight += WeightOf(fruit);
            else if (pan == "Left Slot") LeftWeight += WeightOf(fruit);
        }
        yield return Wait.EndOfFrame;
        UpdateWeight();
    }

    /// <summary>
    /// What the fruit lies on. Where its last contact is another fruit, the pan whose slot holds its centre:
    /// fruits heaped on a pan would otherwise weigh nothing while they plainly lie on it.
    /// </summary>
    private GameObject? LiesOn(CollidableObject fruit)
    {
        var on = fruit.CollidedObject;
        if (on == null || on.GetComponent<CollidableObject>() is not { } other || Array.IndexOf(Fruits, other) < 0) return on;
        var p = fruit.Transform.Position;
        foreach (var slot in Slots)
            if (slot.GetComponent<Collider2D>() is { } box && box.OverlapPoint(new Vector2(p.X, p.Y))) return slot;
        return on;
    }

    // A weight's name is its number; a name that is none weighs nothing rather than stopping the balance.
    private static int WeightOf(CollidableObject fruit) =>
        int.TryParse(fruit.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int w) ? w : 0;

    public void UpdateWeight()
    {
        int d = LeftWeight - RightWeight;
        BalanceRod.LocalRotateTo(new Vector3(0, 0, 5 * d), 0.3f).SetEase(Ease.OutBack);
        RightSector.LocalMoveYTo(25 + 20 * d, 0.3f).SetEase(Ease.OutBack);
        LeftSector.LocalMoveYTo(25 - 20 * d, 0.3f).SetEase(Ease.OutBack);
        // Every weighing that finds the pans level would finish again; the first does.
        if (d != 0 || isLevelFinished) return;
        isLevelFinished = true;
        TickAndFinish(TickArea);
    }

    public void SetFront(Transform Fruit)
    {
        Fruit.SetParent(Transform, worldPositionStays: true);
        Fruit.SetAsLastSibling();
    }

    public void ReleaseColliders()
    {
        foreach (var slot in Slots) slot.Transform.SetParent(Transform, worldPositionStays: true);
    }
}
