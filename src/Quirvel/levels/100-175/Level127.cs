/*
 * Counts taps per bulb and finishes the level once the three counts are full. The flicker timer
 * calls OpenRandomLamp and the bulbs' buttons call LampOnClick; lamps and buttons must share the
 * order left, mid, right.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Three bulbs flicker at random; five taps on each bursts it, and the last one to burst wins.</summary>
public sealed class Level127 : LevelScript
{
    public const int TapsToBurst = 5;

    public GameObject tickArea = null!;
    public Image[] lamps = [];
    public Button[] buttons = [];
    public Sprite off = null!, on = null!, bum = null!;
    public int left, mid, right;

    private bool isLevelFinished;

    protected override void OnStart()
    {
        left = 0;
        mid = 0;
        right = 0;
    }

    public void OpenRandomLamp() => Lamps.Flicker(lamps, off, on, bum, World.Random.Range(0, 3));

    public void LampOnClick(GameObject lamp)
    {
        if (lamp == lamps[0].GameObject) Tap(ref left, 0);
        else if (lamp == lamps[1].GameObject) Tap(ref mid, 1);
        else if (lamp == lamps[2].GameObject) Tap(ref right, 2);

        // Checked after every tap, so the bulbs may be burst in any order; counts of 5, 5 and 4 do
        // not win yet.
        if (left >= TapsToBurst && mid >= TapsToBurst && right >= TapsToBurst && !isLevelFinished)
        {
            isLevelFinished = true;
            TickAndFinish(tickArea);
        }
    }

    private void Tap(ref int count, int i)
    {
        count += 1;
        // Equality makes the burst happen once: taps 1 to 4 only count, and the fifth changes the
        // sprite and disables the button.
        if (count != TapsToBurst) return;
        lamps[i].Sprite = bum;
        buttons[i].Interactable = false;
    }
}
