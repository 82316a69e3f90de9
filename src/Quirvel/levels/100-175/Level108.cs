/*
 * Plays a 3-2-1 countdown, then judges the order in which the number buttons are tapped. TapNumber
 * moves each button into the list and advances i only on a match with SortedNumbers[i]. CheckLevel
 * reads the resulting isCorrect once, so an incomplete list loses just as a wrong one does.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>List the numbers in the order they were seen: the countdown's 3, 2, 1 came first.</summary>
public sealed class Level108 : LevelScript
{
    public const float CountSeconds = 1;

    public TextLabel questionText = null!, Counter = null!;
    /// <summary>The number buttons in the right order.</summary>
    public GameObject[] SortedNumbers = [];
    public GameObject CounterPanel = null!, TickArea = null!;
    public Transform TappedList = null!;
    public int i;
    public bool isCorrect;

    // Check gives one verdict: a second press neither finishes again nor restarts a won level.
    private bool isChecked;

    protected override void OnStart()
    {
        CounterPanel.SetActive(true);
        var t = Counter.Transform;
        var countdown = World.Tweens.Sequence();
        // Each number is shown for one second, so the panel covers the buttons for three.
        countdown.AppendCallback(() => Show("3"))
            .Append(t.ScaleTo(0.8f, CountSeconds))
            .AppendCallback(() => Show("2"))
            .Append(t.ScaleTo(0.8f, CountSeconds))
            .AppendCallback(() => Show("1"))
            .Append(t.ScaleTo(0.8f, CountSeconds))
            .AppendCallback(() => CounterPanel.SetActive(false));
    }

    private void Show(string n)
    {
        Counter.Text = n;
        // Back to full size, or the second and third shrink would start at 0.8 and show no
        // movement.
        Counter.Transform.LocalScale = Vector3.One;
    }

    public void TapNumber(GameObject Num)
    {
        questionText.GameObject.SetActive(true);
        Num.Transform.SetParent(TappedList, worldPositionStays: true);
        // A tapped number can't be tapped again, which makes a mistake final. Tap 32 first and i
        // stays 0; 3, 2, 1 then bring it to 3, where 32 is expected but already spent, so i never
        // reaches the end.
        if (Num.GetComponent<Button>() is { } b) b.Interactable = false;
        if (i >= SortedNumbers.Length) return;
        if (Num == SortedNumbers[i])
        {
            i += 1;
            if (i == SortedNumbers.Length) isCorrect = true;
        }
        else
        {
            isCorrect = false;
        }
    }

    public void CheckLevel()
    {
        if (isChecked) return;
        isChecked = true;
        if (isCorrect) TickAndFinish(TickArea);
        else CrossAndRestart(TickArea, 0.6f);
    }
}
